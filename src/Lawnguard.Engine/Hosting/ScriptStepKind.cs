namespace Lawnguard.Engine;

/// <summary>What a script step does.</summary>
public enum ScriptStepKind
{
    Move,
    Press,
    Release,
    KeyDown,
    KeyUp,
    FocusOut,
    FocusIn,
    Dump,
    Hash,
}
