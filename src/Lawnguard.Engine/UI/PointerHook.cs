namespace Lawnguard.Engine;

/// <summary>The pointer hooks of <see cref="Component"/>, as flags.</summary>
[Flags]
internal enum PointerHook
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Down = 4,
    Up = 8,
    Click = 16,

    /// <summary>Any of these makes an object the target of a press.</summary>
    Press = Down | Up | Click,
}
