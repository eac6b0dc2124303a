using System.Globalization;
using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Scripted input, one action a line: <c>@FRAME ACTION</c>, frames counted from 0 (the first frame
/// run). A frame here is one world step of 1/60 s of game, whatever the game's speed: at 2x a drawn
/// frame holds two of them, so a script plays the same game at any speed. Actions: <c>move X Y</c>
/// (design pixels from the top left), <c>press left|right</c>, <c>release left|right</c>, <c>click X Y</c> (move, press and release on three consecutive frames),
/// <c>key K</c> (down, then up on the next frame), <c>keydown K</c> and <c>keyup K</c> (K one of
/// <see cref="KeyNames"/>), <c>focus out|in</c> (the window loses or regains the focus), <c>dump</c>
/// (print the state after that frame) and <c>hash</c> (print only the state's hash after that frame).
/// A line <c>seed N</c> names the random seed the script was recorded with, a line <c>lang CODE</c>
/// the language it was shown in (the game checks the code). <c>#</c> starts a comment.
/// The steps of one frame are input events of that frame, in script order: a press and a release on
/// one frame are a click within it.
/// </summary>
public sealed class InputScript
{
    private readonly Dictionary<int, List<ScriptStep>> byFrame = new();

    /// <summary>The keys a script can name, by the names it uses.</summary>
    public static readonly IReadOnlyList<(string Name, Key Key)> KeyNames =
    [
        ("F", Key.F), ("F11", Key.F11), ("Enter", Key.Enter), ("Escape", Key.Escape), ("Space", Key.Space),
        ("LeftAlt", Key.LeftAlt), ("RightAlt", Key.RightAlt), ("1", Key.Alpha1), ("2", Key.Alpha2),
        ("Tab", Key.Tab),
    ];

    private InputScript(IEnumerable<ScriptStep> steps, int? seed, string? language)
    {
        Seed = seed;
        Language = language;
        foreach (var step in steps)
        {
            if (!byFrame.TryGetValue(step.Frame, out var list)) byFrame[step.Frame] = list = new();
            list.Add(step);
        }
        LastFrame = byFrame.Count == 0 ? -1 : byFrame.Keys.Max();
    }

    /// <summary>The seed of its <c>seed N</c> line, if it has one.</summary>
    public int? Seed { get; }

    /// <summary>The code of its <c>lang CODE</c> line, if it has one.</summary>
    public string? Language { get; }

    /// <summary>The last frame any step falls on (-1 for an empty script).</summary>
    public int LastFrame { get; }

    /// <summary>The steps of one frame, in script order.</summary>
    public IReadOnlyList<ScriptStep> StepsAt(int frame) => byFrame.TryGetValue(frame, out var list) ? list : [];

    /// <summary>Parses a script; a malformed line throws <see cref="FormatException"/> naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        int? seed = null;
        string? language = null;
        // Editors on Windows start a UTF-8 text with a byte order mark; it is no part of the first line.
        var lines = text.TrimStart('\uFEFF').Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try
            {
                if (line.StartsWith("seed", StringComparison.OrdinalIgnoreCase))
                    seed = seed is null ? ParseSeed(line) : throw new FormatException("the seed is given twice");
                else if (line.StartsWith("lang", StringComparison.OrdinalIgnoreCase))
                    language = language is null ? ParseLanguage(line) : throw new FormatException("the language is given twice");
                else
                    steps.AddRange(ParseLine(line));
            }
            catch (FormatException e)
            {
                throw new FormatException($"script line {i + 1}: {e.Message}: '{Shown(line)}'");
            }
        }
        return new InputScript(steps, seed, language);
    }

    private static int ParseSeed(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words is [_, var number] && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            return seed;
        throw new FormatException("expected seed N with N an integer");
    }

    private static string ParseLanguage(string line) =>
        line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [_, var code] ? code : throw new FormatException("expected lang CODE");

    /// <summary>The start of a bad line as it may go to a terminal: cut short, control characters escaped.</summary>
    internal static string Shown(string line) => OutsideText.Shown(line, 80);

    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static ScriptStep[] ParseLine(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!words[0].StartsWith('@') || !int.TryParse(words[0][1..], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new FormatException("expected @FRAME (a whole number of frames from 0) first");
        if (words.Length < 2) throw new FormatException("expected an action after the frame");
        string[] rest = words[2..];
        var steps = Steps(frame, words[1], rest);
        // The run counts its frames in an int: a step past its last one would never come, or wrap around.
        if (steps[^1].Frame is < 0 or int.MaxValue)
            throw new FormatException($"frame {frame} is past the last frame a run can reach");
        return steps;
    }

    private static ScriptStep[] Steps(int frame, string action, string[] rest) => action.ToLowerInvariant() switch
    {
        "move" => [new ScriptStep(frame, ScriptStepKind.Move, Point(rest))],
        "click" => Click(frame, Point(rest)),
        "press" => [new ScriptStep(frame, ScriptStepKind.Press, Button: ButtonOf(rest))],
        "release" => [new ScriptStep(frame, ScriptStepKind.Release, Button: ButtonOf(rest))],
        "key" => KeyPress(frame, KeyOf(rest)),
        "keydown" => [new ScriptStep(frame, ScriptStepKind.KeyDown, Key: KeyOf(rest))],
        "keyup" => [new ScriptStep(frame, ScriptStepKind.KeyUp, Key: KeyOf(rest))],
        "focus" => [new ScriptStep(frame, FocusOf(rest))],
        "dump" => rest.Length == 0 ? [new ScriptStep(frame, ScriptStepKind.Dump)] : throw new FormatException("dump takes nothing"),
        "hash" => rest.Length == 0 ? [new ScriptStep(frame, ScriptStepKind.Hash)] : throw new FormatException("hash takes nothing"),
        _ => throw new FormatException($"unknown action '{Shown(action)}'"),
    };

    private static ScriptStep[] Click(int frame, Vector2 at) =>
    [
        new(frame, ScriptStepKind.Move, at),
        new(frame + 1, ScriptStepKind.Press),
        new(frame + 2, ScriptStepKind.Release),
    ];

    private static ScriptStep[] KeyPress(int frame, Key key) =>
        [new(frame, ScriptStepKind.KeyDown, Key: key), new(frame + 1, ScriptStepKind.KeyUp, Key: key)];

    private static Vector2 Point(string[] args)
    {
        if (args.Length != 2 || !TryCoordinate(args[0], out float x) || !TryCoordinate(args[1], out float y))
            throw new FormatException("expected two coordinates X Y in design pixels");
        return new Vector2(x, y);
    }

    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static int ButtonOf(string[] args) => args is [var name] ? name.ToLowerInvariant() switch
    {
        "left" => 0,
        "right" => 1,
        _ => throw new FormatException("expected left or right"),
    } : throw new FormatException("expected left or right");

    /// <summary>The script's name for a key.</summary>
    public static string NameOf(Key key) => KeyNames.First(k => k.Key == key).Name;

    private static Key KeyOf(string[] args)
    {
        foreach ((string name, Key key) in KeyNames)
            if (args is [var given] && string.Equals(given, name, StringComparison.OrdinalIgnoreCase))
                return key;
        throw new FormatException($"expected a key: {string.Join(", ", KeyNames.Select(k => k.Name))}");
    }

    private static ScriptStepKind FocusOf(string[] args) => args is [var name] ? name.ToLowerInvariant() switch
    {
        "out" => ScriptStepKind.FocusOut,
        "in" => ScriptStepKind.FocusIn,
        _ => throw new FormatException("expected out or in"),
    } : throw new FormatException("expected out or in");
}
