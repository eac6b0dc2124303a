using System.Text;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// A run's scripted input and state dumps: steps go in before their frame, dumps print after it.
/// <paramref name="clock"/> gives wall time for pacing the drawn frames (the system's by default).
/// </summary>
internal sealed class ScriptRun(InputScript? script, LaunchOptions options, Func<string>? stateLine, Func<TimeSpan>? clock = null)
{
    // A scripted window replays as fast as it can and shows about 30 frames a second of it.
    static readonly TimeSpan ShowEvery = TimeSpan.FromSeconds(1.0 / 30);

    // A script is a text of a few thousand lines; anything far larger is no script.
    const long MaxScriptBytes = 16 * 1024 * 1024;

    readonly Func<TimeSpan> now = clock ?? (() => System.Diagnostics.Stopwatch.GetElapsedTime(0));
    TimeSpan? lastDrawEnded;

    /// <summary>Whether input comes from a script (then every frame lasts exactly 1/60 s).</summary>
    public bool Scripted => script is not null;

    /// <summary>Reads and checks the script file, before anything starts; the error says what and where.</summary>
    public static (InputScript? script, string? error) Load(string? path)
    {
        if (path is null) return (null, null);
        try
        {
            var script = InputScript.Parse(Encoding.UTF8.GetString(SafeFile.ReadAllBytes(path, MaxScriptBytes, followLink: true)));
            return script.Language is { } code && !Game.Localization.Language.IsKnown(code)
                ? (null, $"{OutsideText.Shown(path)}: the language '{OutsideText.Shown(code)}' is none of {string.Join(", ", Game.Localization.Language.All)}")
                : (script, null);
        }
        catch (FormatException e)
        {
            return (null, $"{OutsideText.Shown(path)}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"the script {OutsideText.Shown(path)} cannot be read: {e.Message}");
        }
    }

    /// <summary>A scripted run without --frames, headless or in a window, ends after the script's last frame.</summary>
    public bool Finished(int frame) => script is not null && options.Frames is null && frame > script.LastFrame;

    public void Before(World world, int frame)
    {
        if (script is null) return;
        foreach (var step in script.StepsAt(frame)) step.Apply(world.Input);
    }

    public void After(World world, int frame)
    {
        if (script is null) return;
        foreach (var step in script.StepsAt(frame))
        {
            if (step.Kind == ScriptStepKind.Dump) Print();
            else if (step.Kind == ScriptStepKind.Hash) Console.Out.WriteLine(StateHash.Of(world));
        }
    }

    /// <summary>
    /// Whether to draw this frame: every frame of a played run; in a scripted run only enough to
    /// watch it (the steps do not wait for the screen), and always the last frame, which a
    /// screenshot keeps. The pause is counted from the end of the last draw, so a slow draw does
    /// not get every frame drawn.
    /// </summary>
    public bool Shows(int frame)
    {
        if (script is null || frame + 1 == options.Frames || frame == LastScriptedFrame) return true;
        return lastDrawEnded is not TimeSpan ended || now() - ended >= ShowEvery;
    }

    /// <summary>Marks the end of a draw, from which the next one waits.</summary>
    public void Drawn() => lastDrawEnded = now();

    int LastScriptedFrame => options.Frames is null && script is not null ? script.LastFrame : -1;

    /// <summary>--dump-state prints the state once more when the run ends.</summary>
    public void End()
    {
        if (options.DumpState) Print();
    }

    private void Print()
    {
        if (stateLine is not null) Console.Out.WriteLine(stateLine());
    }
}
