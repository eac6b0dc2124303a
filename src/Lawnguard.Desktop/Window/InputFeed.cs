using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Reads the window's focus, pointer, buttons and keys as script steps for the engine, the pointer
/// mapped into design pixels: the same steps a script feeds, so a recording of them replays the game.
/// </summary>
internal static class InputFeed
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.F, KeyboardKey.F), (Key.F11, KeyboardKey.F11), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt), (Key.Alpha1, KeyboardKey.One), (Key.Alpha2, KeyboardKey.Two),
    ];

    static readonly (int Button, MouseButton Raylib)[] Buttons = [(0, MouseButton.Left), (1, MouseButton.Right)];

    // The window opens focused; only a change becomes a step, so a recording keeps focus losses.
    static bool focused = true;

    /// <summary>Adds this frame's input to <paramref name="steps"/>: a focus change, the pointer, then buttons and keys that changed.</summary>
    public static void Read(List<ScriptStep> steps, int frame, Letterbox box)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
            steps.Add(new ScriptStep(frame, nowFocused ? ScriptStepKind.FocusIn : ScriptStepKind.FocusOut));
        focused = nowFocused;
        steps.Add(new ScriptStep(frame, ScriptStepKind.Move, box.WindowToDesign(PointerInFramePixels())));
        foreach ((int button, MouseButton raylib) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(raylib))
                steps.Add(new ScriptStep(frame, ScriptStepKind.Press, Button: button));
            if (Raylib.IsMouseButtonReleased(raylib))
                steps.Add(new ScriptStep(frame, ScriptStepKind.Release, Button: button));
        }
        foreach ((Key key, KeyboardKey raylib) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib))
                steps.Add(new ScriptStep(frame, ScriptStepKind.KeyDown, Key: key));
            if (Raylib.IsKeyReleased(raylib))
                steps.Add(new ScriptStep(frame, ScriptStepKind.KeyUp, Key: key));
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
