using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Window;

/// <summary>Passes the window's focus, pointer, buttons and keys to the engine, the pointer mapped into design pixels.</summary>
internal static class InputFeed
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.F, KeyboardKey.F), (Key.F11, KeyboardKey.F11), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt), (Key.Alpha1, KeyboardKey.One), (Key.Alpha2, KeyboardKey.Two),
    ];

    static readonly (int Button, MouseButton Raylib)[] Buttons = [(0, MouseButton.Left), (1, MouseButton.Right)];

    public static void Feed(InputState input, Letterbox box)
    {
        input.QueueFocus(Raylib.IsWindowFocused());
        Vector2 design = box.WindowToDesign(PointerInFramePixels());
        input.QueuePointerTopLeft(design.X, design.Y);
        foreach ((int button, MouseButton raylib) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(raylib))
                input.QueueButton(button, true);
            if (Raylib.IsMouseButtonReleased(raylib))
                input.QueueButton(button, false);
        }
        foreach ((Key key, KeyboardKey raylib) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib))
                input.QueueKey(key, true);
            if (Raylib.IsKeyReleased(raylib))
                input.QueueKey(key, false);
        }
    }

    // The pointer comes in window units; the letterbox is laid out in render pixels (they differ on high-DPI screens).
    static Vector2 PointerInFramePixels()
    {
        Vector2 pointer = Raylib.GetMousePosition();
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(pointer.X * sx, pointer.Y * sy);
    }
}
