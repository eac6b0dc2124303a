using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>The pointer's cursor image for the current world; the desktop reads it to draw the cursor.</summary>
public static class Cursor
{
    private static PointerRouter State => World.Current.Pointer;

    /// <summary>The cursor image; null is the system's default cursor.</summary>
    public static Sprite? current => State.CursorImage;

    /// <summary>The image's hot spot in its pixels from the top-left corner.</summary>
    public static Vector2 hotspot => State.CursorHotspot;

    /// <summary>
    /// Shows <paramref name="texture"/> as the cursor (null: the default cursor). The desktop draws every
    /// cursor image in the frame, so <paramref name="mode"/> changes nothing.
    /// </summary>
    public static void SetCursor(Sprite? texture, Vector2 hotspot, CursorMode mode = CursorMode.Auto) =>
        State.SetCursor(texture, hotspot);
}
