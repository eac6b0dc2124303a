using Lawnguard.Desktop.CommandLine;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>A run's scripted input and state dumps: steps go in before their frame, dumps print after it.</summary>
internal sealed class ScriptRun(InputScript? script, LaunchOptions options, Func<string>? stateLine)
{
    // A scripted window replays as fast as it can and shows about 30 frames a second of it.
    const double ShowEverySeconds = 1.0 / 30;
    long lastShown = long.MinValue;

    /// <summary>Whether input comes from a script (then every frame lasts exactly 1/60 s).</summary>
    public bool Scripted => script is not null;

    /// <summary>Reads and checks the script file, before anything starts; the error says what and where.</summary>
    public static (InputScript? script, string? error) Load(string? path)
    {
        if (path is null) return (null, null);
        try
        {
            return (InputScript.Parse(File.ReadAllText(path)), null);
        }
        catch (FormatException e)
        {
            return (null, $"{path}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"the script {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>A headless scripted run without --frames ends after the script's last frame.</summary>
    public bool Finished(int frame) => script is not null && options.Frames is null && frame > script.LastFrame;

    public void Before(World world, int frame)
    {
        if (script is null) return;
        foreach (var step in script.StepsAt(frame)) step.Apply(world.Input);
    }

    public void After(int frame)
    {
        if (script is null) return;
        foreach (var step in script.StepsAt(frame))
            if (step.Kind == ScriptStepKind.Dump) Print();
    }

    /// <summary>
    /// Whether to draw this frame: every frame of a played run; in a scripted run only enough to
    /// watch it (the steps do not wait for the screen), and always the last frame, which a
    /// screenshot keeps.
    /// </summary>
    public bool Shows(int frame)
    {
        if (script is null || frame + 1 == options.Frames) return true;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (lastShown != long.MinValue && System.Diagnostics.Stopwatch.GetElapsedTime(lastShown, now).TotalSeconds < ShowEverySeconds)
            return false;
        lastShown = now;
        return true;
    }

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
