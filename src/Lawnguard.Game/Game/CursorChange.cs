/*
 * Sets the cursor from pointer callbacks, keeping no record of which image is showing.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Shows its cursor image while the pointer is over the element.</summary>
public sealed class CursorChange : Component
{
    public CursorMode cursorMode;
    public Vector2 hotSpot;
    /// <summary>
    /// When null, entering makes the same call as leaving, so hovering changes nothing.
    /// </summary>
    public Sprite? cur;

    protected override void Awake() => Cursor.SetCursor(null, hotSpot, cursorMode);

    protected override void OnPointerEnter() => Cursor.SetCursor(cur, hotSpot, cursorMode);

    protected override void OnPointerExit() => Cursor.SetCursor(null, hotSpot, cursorMode);

    /// <summary>
    /// Drops the image even with the pointer still over the element; only the next enter sets it
    /// again.
    /// </summary>
    protected override void OnPointerUp() => Cursor.SetCursor(null, hotSpot, cursorMode);
}
