using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// One thing the player did, in the order the host saw it. <see cref="Position"/> is where the pointer
/// was (design pixels, y up): the new place for a move, the place of the press or release for a button.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0, Key Key = Key.None);
