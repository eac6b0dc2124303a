using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Reads the window's focus, pointer, buttons and keys as script steps for the engine, the pointer
/// mapped into design pixels: the same steps a script feeds, so a recording of them replays the game.
/// With the window's events heard (<see cref="WindowInputHook"/>) every press, release and move since
/// the last frame comes in order; otherwise the states raylib keeps are compared once a frame.
/// </summary>
internal static class InputFeed
{
    static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.F, KeyboardKey.F), (Key.F11, KeyboardKey.F11), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt), (Key.Alpha1, KeyboardKey.One), (Key.Alpha2, KeyboardKey.Two),
        (Key.Tab, KeyboardKey.Tab),
    ];

    static readonly (int Button, MouseButton Raylib)[] Buttons = [(0, MouseButton.Left), (1, MouseButton.Right)];

    static readonly List<WindowInput> heard = [];

    // The window opens focused; only a change becomes a step, so a recording keeps focus losses.
    static bool focused = true;

    /// <summary>Adds this frame's input to <paramref name="steps"/>: a focus change, then the pointer, buttons and keys.</summary>
    public static void Read(List<ScriptStep> steps, int frame, Letterbox box)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
            steps.Add(new ScriptStep(frame, nowFocused ? ScriptStepKind.FocusIn : ScriptStepKind.FocusOut));
        focused = nowFocused;
        if (WindowInputHook.Hooked)
            ReadHeard(steps, frame, box);
        else
            ReadStates(steps, frame, box);
    }

    /// <summary>
    /// The events heard since the last frame, in order: a button goes with a move to where it was
    /// pressed, so the press is routed there; the pointer's place at the end comes last.
    /// </summary>
    static void ReadHeard(List<ScriptStep> steps, int frame, Letterbox box)
    {
        heard.Clear();
        WindowInputHook.Drain(heard);
        Vector2? pointer = null;
        foreach (WindowInput input in heard)
        {
            if (input.Kind is InputEventKind.Move or InputEventKind.Press or InputEventKind.Release)
                MoveTo(input.Pointer);
            if (Step(input, frame) is { } step)
                steps.Add(step);
        }
        MoveTo(Raylib.GetMousePosition());

        // A move to where the pointer already is says nothing.
        void MoveTo(Vector2 window)
        {
            Vector2 at = box.WindowToDesign(InFramePixels(window));
            if (pointer == at) return;
            steps.Add(new ScriptStep(frame, ScriptStepKind.Move, at));
            pointer = at;
        }
    }

    static ScriptStep? Step(WindowInput input, int frame) => input.Kind switch
    {
        InputEventKind.Press when ButtonOf(input.Code) is int button => new ScriptStep(frame, ScriptStepKind.Press, Button: button),
        InputEventKind.Release when ButtonOf(input.Code) is int button => new ScriptStep(frame, ScriptStepKind.Release, Button: button),
        InputEventKind.KeyDown when KeyOf(input.Code) is Key key => new ScriptStep(frame, ScriptStepKind.KeyDown, Key: key),
        InputEventKind.KeyUp when KeyOf(input.Code) is Key key => new ScriptStep(frame, ScriptStepKind.KeyUp, Key: key),
        _ => null,
    };

    static int? ButtonOf(int code)
    {
        foreach ((int button, MouseButton raylib) in Buttons)
            if ((int)raylib == code) return button;
        return null;
    }

    static Key? KeyOf(int code)
    {
        foreach ((Key key, KeyboardKey raylib) in Keys)
            if ((int)raylib == code) return key;
        return null;
    }

    /// <summary>Raylib's states once a frame: a press and release that both fall between two frames are lost.</summary>
    static void ReadStates(List<ScriptStep> steps, int frame, Letterbox box)
    {
        steps.Add(new ScriptStep(frame, ScriptStepKind.Move, box.WindowToDesign(InFramePixels(Raylib.GetMousePosition()))));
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
    static Vector2 InFramePixels(Vector2 pointer)
    {
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(pointer.X * sx, pointer.Y * sy);
    }
}
