namespace Lawnguard.Engine;

/// <summary>What one input event from the host says.</summary>
public enum InputEventKind
{
    Move,
    Press,
    Release,
    KeyDown,
    KeyUp,
    FocusIn,
    FocusOut,
}
