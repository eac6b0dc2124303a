using System.Runtime;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Desktop.Sound;
using Lawnguard.Desktop.Window;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Runs the game: prepares the data folder, the log and the random seed, opens the window (or runs
/// headless), lets <c>boot</c> build the first scene in a fresh world, then steps and draws frames
/// until the player closes the window, the frame count is reached or the process is told to stop.
/// </summary>
public static class GameHost
{
    const float HeadlessFrameSeconds = HeadlessHost.DefaultDelta;

    /// <summary>
    /// The process's exit code: 0 after a normal run, 1 when the game could not run here, 2 for a
    /// script that cannot be read. <paramref name="stateLine"/> gives the line a script's dump and
    /// --dump-state print.
    /// </summary>
    public static int Run(LaunchOptions options, Action boot, Func<string>? stateLine = null)
    {
        var (script, badScript) = ScriptRun.Load(options.ScriptPath);
        if (badScript is not null)
        {
            Console.Error.WriteLine($"lawnguard: {badScript}");
            return 2;
        }
        // A replay shows the language it was recorded in, unless --lang asks for another.
        options.Language ??= script?.Language;
        if (options.ScreenshotPath is { } shot && ScreenshotProblem(shot) is { } badShot)
            return Fail(badShot);
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
            return Fail(noDisplay);
        if (PrepareDataFolder(options.DataDir) is { } badFolder)
            return Fail(badFolder);
        int? seed = options.Seed ?? script?.Seed ?? (options.RecordPath is null ? null : Random.Shared.Next());
        if (seed is int chosen)
            Rng.Seed(unchecked((ulong)chosen));
        var (recorder, badRecording) = options.RecordPath is { } record ? InputRecorder.Open(record, seed!.Value, options) : (null, null);
        if (badRecording is not null)
            return Fail($"lawnguard: {badRecording}");
        using InputRecorder? recording = recorder;
        // The texts and fonts are looked for from here, while the rest starts and the window opens.
        Task<FoundFonts>? fonts = options.Headless ? null : GameWindow.FindFonts(options.FontPath);
        Sprite.Warn = (_, message) => Log.Warn(message);
        Application.urlOpener = SystemBrowser.Open;
        Web.https = new HttpsGet();
        DeviceClock.localNow = () => DateTime.Now;
        DeviceClock.zone = TimeZoneInfo.Local;
        using var stop = new StopSignal();
        try
        {
            // The settings file is read while the window opens (the window takes it when it needs it).
            string folder = DataFolder.Path;
            var settings = Task.Run(() => PreferenceStore.Open(folder, () => DateTimeOffset.UtcNow));
            var run = new ScriptRun(script, options, stateLine);
            int code = options.Headless ? RunHeadless(options, boot, stop, run, settings) : RunWindow(options, boot, stop, run, recording, settings, fonts!);
            if (code == 0 && PlayerPrefs.HasUnsavedChanges)
                return Fail($"lawnguard: the settings and progress could not be saved in {DataFolder.Path}; {WhereWhy}");
            return code == 0 && recording?.Failure is { } cut ? Fail($"lawnguard: {cut}") : code;
        }
        catch (Exception e)
        {
            // The details go to the log file; the player gets one line; the quit listeners still save.
            Log.ErrorToFile($"the game stopped on an unexpected error: {e}");
            Application.Quit();
            return Fail(Log.FilePath is { } log
                ? $"lawnguard: stopped on an unexpected error ({e.Message}); the details are in {log}"
                : $"lawnguard: stopped on an unexpected error ({e.Message}); the log file could not be written, so there are no details");
        }
        finally
        {
            Log.CloseFile();
        }
    }

    // Points at the log only when it could be opened and written.
    static string WhereWhy => Log.FilePath is { } log ? $"{log} says why" : "the lines above say why";

    static int RunHeadless(LaunchOptions options, Action boot, StopSignal stop, ScriptRun run, Task<PreferenceStore> settings)
    {
        PlayerPrefs.Store = settings.GetAwaiter().GetResult();
        // The same loop the tests drive; a script's frames are world steps, at any speed.
        var host = HeadlessHost.OnPreparedEngine(boot);
        // An autoplay with no frame count plays its level to the end, then stops.
        var end = options.Autoplay && options.Frames is null && !run.Scripted ? new AutoplayEnd() : null;
        bool More(int step) => Running(options, step, stop) && !run.Finished(step) && end?.Reached(step) != true;
        // The delegates are made once: a method group or lambda in the loop would be three objects a frame.
        Func<int, bool> more = More;
        Action<int> before = step => run.Before(host.World, step), after = step => run.After(host.World, step);
        while (More(host.Frame))
            host.StepFrame(HeadlessFrameSeconds, more, before, after);
        run.End();
        Application.Quit();
        return 0;
    }

    /// <summary>Whether to run another step: nobody asked to stop and the frame count is not reached.</summary>
    static bool Running(LaunchOptions options, int step, StopSignal stop) =>
        !Application.isQuitting && !stop.Requested && (options.Frames is not int last || step < last);

    static int RunWindow(LaunchOptions options, Action boot, StopSignal stop, ScriptRun run, InputRecorder? recorder, Task<PreferenceStore> settings, Task<FoundFonts> fonts)
    {
        // The data folder is this thread's setting: the loading thread is handed it.
        string dataFolder = DataFolder.Path;
        var sound = GameAudio.Start(options.Mute, RaylibAudioDevice.Open, () => GameAudio.LoadBank(dataFolder));
        using GameWindow? window = GameWindow.Open(options.Windowed ? false : options.Fullscreen ? true : null, settings, LoadArt(), fonts,
            keepFrame: options.ScreenshotPath is not null);
        if (window is null)
            return Fail($"lawnguard: could not open a window on display '{Environment.GetEnvironmentVariable("DISPLAY")}'; {DisplayCheck.Advice}");
        using var audio = sound.Result.Connect();
        var world = new World();
        boot();
        recorder?.WriteLanguage(Game.Localization.Language.Current);
        ReleaseStartUpGarbage();
        bool More(int step) => !window.CloseRequested && Running(options, step, stop) && !run.Finished(step);
        Func<int, bool> more = More;
        Action<int> before = at => run.Before(world, at), after = at => run.After(world, at);
        for (int step = 0; More(step);)
        {
            // A scripted run plays only its script, at exactly 1/60 s a step, so it repeats; a recorded
            // game runs at that pace too, so its replay matches it. The window's input of a drawn frame
            // goes to its first step and is recorded at that step's number.
            if (!run.Scripted && !options.Autoplay)
            {
                IReadOnlyList<ScriptStep> input = window.FeedInput(world, step);
                recorder?.Write(input);
            }
            bool fixedFrame = step == 0 || run.Scripted || recorder is not null;
            int first = step;
            step = FrameSteps.Run(world, step, fixedFrame ? HeadlessFrameSeconds : window.FrameSeconds, more, before, after);
            if (run.Shows(step - 1))
            {
                window.Draw(world);
                run.Drawn();
            }
            if (first == 0)
                Log.Info($"first frame drawn {RunClock.MillisecondsSinceProcessStart():F0} ms after the process started");
        }
        run.End();
        int code = options.ScreenshotPath is { } shot ? SaveScreenshot(window, shot) : 0;
        // Closing the window, the last frame and a stop signal all quit the same way: saves happen here.
        Application.Quit();
        return code;
    }

    // What the start read and built on the way (font files, a face copied out of a collection, the
    // cache's files) is large-object garbage by now, which only a full collection gives back: one
    // now, with the large objects compacted, keeps its ~20 MB out of play's memory.
    static void ReleaseStartUpGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    // The art at a scale, rasterised or read from the cache.
    static Func<float, SvgAtlas> LoadArt()
    {
        string cache = Path.Combine(DataFolder.Path, "cache");
        return scale => SvgAtlas.Build(Sprite.AssetsRoot, cache, Log.Warn, scale);
    }

    static int SaveScreenshot(GameWindow window, string file)
    {
        if (window.SaveScreenshot(file) is { } why)
            return Fail($"lawnguard: the screenshot {file} could not be saved: {why}");
        Log.Info($"screenshot saved to {Path.GetFullPath(file)}");
        return 0;
    }

    // Found out before the run, not after its last frame.
    static string? ScreenshotProblem(string file)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder is not null && !Directory.Exists(folder))
            return $"lawnguard: the folder {folder} for the screenshot does not exist";
        return FrameTarget.WriteProblem(file) is { } why ? $"lawnguard: the screenshot cannot be saved: {why}" : null;
    }

    static string? PrepareDataFolder(string? dataDir)
    {
        try
        {
            DataFolder.Override = dataDir;
            DataFolder.OpenLog();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"lawnguard: the data folder {dataDir ?? "(the system's)"} cannot be used: {e.Message}";
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
