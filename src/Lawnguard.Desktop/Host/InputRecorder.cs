using System.Numerics;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Writes a game's input to a script file (--record): a comment with the command that replays it,
/// the seed, the language shown, then each frame's steps as they happen. Every frame's lines are flushed at once, so a
/// recording of a game that crashes still holds everything up to the crash. The file is made new (an
/// old one is replaced, never written through a link); when a write fails (a full disk) the recording
/// stops there, says so once, and the game plays on.
/// </summary>
internal sealed class InputRecorder : IDisposable
{
    readonly StreamWriter writer;
    readonly string path;
    Vector2? pointer;

    InputRecorder(StreamWriter writer, string path) => (this.writer, this.path) = (writer, path);

    /// <summary>Why the recording stopped before the game ended; null while it holds every frame.</summary>
    public string? Failure { get; private set; }

    /// <summary>Starts the file (replacing an old one); null and why when it cannot be written.</summary>
    public static (InputRecorder? recorder, string? error) Open(string path, int seed, LaunchOptions options)
    {
        InputRecorder? recorder = null;
        try
        {
            recorder = new InputRecorder(new StreamWriter(SafeFile.Create(path)), path);
            recorder.writer.WriteLine($"# Lawnguard input recording; replay it with: lawnguard --script {Path.GetFileName(path)}{ReplayOptions(options)}");
            recorder.writer.WriteLine($"seed {seed}");
            recorder.writer.Flush();
            return (recorder, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            recorder?.Dispose();
            return (null, $"the recording {OutsideText.Shown(path)} cannot be written: {e.Message}");
        }
    }

    /// <summary>
    /// Writes the language the game came up in, once it has: the words on screen are part of the
    /// state, so the replay shows the same. A recording without the line replays in the player's choice.
    /// </summary>
    public void WriteLanguage(string code)
    {
        if (Failure is not null) return;
        try
        {
            writer.WriteLine($"lang {code}");
            writer.Flush();
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    /// <summary>Writes one frame's steps; the pointer only when it moved.</summary>
    public void Write(IReadOnlyList<ScriptStep> steps)
    {
        if (Failure is not null) return;
        try
        {
            WriteSteps(steps);
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    void Stop(IOException e)
    {
        Failure = $"the recording {OutsideText.Shown(path)} stopped early ({e.Message}); it holds the game up to that point";
        Log.Error(Failure);
    }

    void WriteSteps(IReadOnlyList<ScriptStep> steps)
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

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The lines it still held were written, or failed, with their frame's flush.
        }
    }

    // What else the game was started with that decides how it plays.
    static string ReplayOptions(LaunchOptions options)
    {
        string level = options.Level is { } choice ? $" --level {(choice.Mode == LevelMode.Adventure ? "adv" : "clg")}:{choice.Number}" : "";
        return level + (options.DeveloperMode ? " --developer-mode" : "");
    }
}
