using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// One event as the window system gave it: a pointer move, a button (<see cref="Code"/> 0 left, 1
/// right, 2 middle) or a key (<see cref="Code"/> raylib's key number) going down or up, with the
/// pointer's place in window units at that moment.
/// </summary>
internal readonly record struct WindowInput(InputEventKind Kind, Vector2 Pointer, int Code = 0);
