using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>One primitive input of a script, applied before its frame runs (a dump, after it).</summary>
public readonly record struct ScriptStep(int Frame, ScriptStepKind Kind, Vector2 Position = default, int Button = 0, Key Key = Key.None)
{
    /// <summary>Applies the step to the world's input, for the frame about to run.</summary>
    public void Apply(InputState input)
    {
        switch (Kind)
        {
            case ScriptStepKind.Move: input.QueuePointerTopLeft(Position.X, Position.Y); break;
            case ScriptStepKind.Press: input.QueueButton(Button, true); break;
            case ScriptStepKind.Release: input.QueueButton(Button, false); break;
            case ScriptStepKind.KeyDown: input.QueueKey(Key, true); break;
            case ScriptStepKind.KeyUp: input.QueueKey(Key, false); break;
            case ScriptStepKind.FocusOut: input.QueueFocus(false); break;
            case ScriptStepKind.FocusIn: input.QueueFocus(true); break;
        }
    }

    /// <summary>The step as a script line that parses back to it (coordinates to the last bit).</summary>
    public string ToLine() => Kind switch
    {
        ScriptStepKind.Move => FormattableString.Invariant($"@{Frame} move {Position.X:R} {Position.Y:R}"),
        ScriptStepKind.Press => $"@{Frame} press {ButtonName}",
        ScriptStepKind.Release => $"@{Frame} release {ButtonName}",
        ScriptStepKind.KeyDown => $"@{Frame} keydown {KeyName}",
        ScriptStepKind.KeyUp => $"@{Frame} keyup {KeyName}",
        ScriptStepKind.FocusOut => $"@{Frame} focus out",
        ScriptStepKind.FocusIn => $"@{Frame} focus in",
        _ => $"@{Frame} dump",
    };

    private string ButtonName => Button == 1 ? "right" : "left";

    private string KeyName => InputScript.NameOf(Key);
}
