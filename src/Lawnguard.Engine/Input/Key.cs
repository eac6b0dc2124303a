namespace Lawnguard.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    F,
    F11,
    Enter,
    Escape,
    Space,
    LeftAlt,
    RightAlt,
    Alpha1,
    Alpha2,
    Tab,
}
