using System.Numerics;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Writes a game's input to a script file (--record): a comment with the command that replays it,
/// the seed, then each frame's steps as they happen. Every frame's lines are flushed at once, so a
/// recording of a game that crashes still holds everything up to the crash.
/// </summary>
internal sealed class InputRecorder : IDisposable
{
    readonly StreamWriter writer;
    Vector2? pointer;

    InputRecorder(StreamWriter writer) => this.writer = writer;

    /// <summary>Starts the file (replacing an old one); null and why when it cannot be written.</summary>
    public static (InputRecorder? recorder, string? error) Open(string path, int seed, LaunchOptions options)
    {
        try
        {
            var recorder = new InputRecorder(new StreamWriter(path, append: false));
            recorder.writer.WriteLine($"# Lawnguard input recording; replay it with: lawnguard --script {Path.GetFileName(path)}{ReplayOptions(options)}");
            recorder.writer.WriteLine($"seed {seed}");
            recorder.writer.Flush();
            return (recorder, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"the recording {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>Writes one frame's steps; the pointer only when it moved.</summary>
    public void Write(IReadOnlyList<ScriptStep> steps)
    {
        bool wrote = false;
        foreach (ScriptStep step in steps)
        {
            if (step.Kind == ScriptStepKind.Move)
            {
                if (pointer == step.Position) continue;
                pointer = step.Position;
            }
            writer.WriteLine(step.ToLine());
            wrote = true;
        }
        if (wrote) writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    // What else the game was started with that decides how it plays.
    static string ReplayOptions(LaunchOptions options)
    {
        string level = options.Level is { } choice ? $" --level {(choice.Mode == LevelMode.Adventure ? "adv" : "clg")}:{choice.Number}" : "";
        return level + (options.DeveloperMode ? " --developer-mode" : "");
    }
}
