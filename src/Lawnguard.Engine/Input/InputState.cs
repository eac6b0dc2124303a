using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Pointer and keys as the game sees them. The host queues events as they happened since the last
/// frame; each frame takes them in order, so a press and release inside one frame make a click, and
/// keeps them (<see cref="FrameEvents"/>) for the pointer routing. A frame takes a button's or key's
/// press (or release) only once: a second one waits for the next frame, so code that asks once a
/// frame still sees every click. Pointer positions are design pixels with y up from the bottom edge.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly Queue<InputEvent> queued = new();
    private readonly List<InputEvent> frameEvents = new();
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
    private readonly Vector2[] downAt = new Vector2[Buttons];
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysUp = new();
    private Vector2 pointer = new(-1, -1);
    private bool focusLost;

    public Vector2 PointerPosition => pointer;

    /// <summary>This frame's events in the order they happened, each with the pointer's place at it.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>Whether the game's window has the keyboard focus (true until the host says otherwise).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>True in the frame the window lost the focus.</summary>
    public bool FocusLost => focusLost;

    /// <summary>From the host: the pointer is at (x, y) design pixels measured from the top-left corner.</summary>
    public void QueuePointerTopLeft(float x, float yFromTop) => QueuePointer(new Vector2(x, Camera.ScreenHeight - yFromTop));

    /// <summary>From the host: the pointer is at this design position (y up).</summary>
    public void QueuePointer(Vector2 position) => queued.Enqueue(new InputEvent(InputEventKind.Move, position));

    /// <summary>From the host: button 0 (primary) or 1 (secondary) went down or up.</summary>
    public void QueueButton(int button, bool pressed)
    {
        if (button is >= 0 and < Buttons)
            queued.Enqueue(new InputEvent(pressed ? InputEventKind.Press : InputEventKind.Release, Button: button));
    }

    public void QueueKey(Key key, bool pressed) =>
        queued.Enqueue(new InputEvent(pressed ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));

    /// <summary>From the host: the window has the focus, or another window took it.</summary>
    public void QueueFocus(bool focused) => queued.Enqueue(new InputEvent(focused ? InputEventKind.FocusIn : InputEventKind.FocusOut));

    internal void BeginFrame()
    {
        focusLost = false;
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        keysUp.Clear();
        frameEvents.Clear();
        while (queued.TryPeek(out var next) && !TakenThisFrame(next))
            Apply(queued.Dequeue());
    }

    // A second press (or release) of the same button or key in one frame would be seen as one; one
    // that changes nothing (a press of a held button) is taken at once.
    private bool TakenThisFrame(InputEvent e) => e.Kind switch
    {
        InputEventKind.Press => down[e.Button] && !held[e.Button],
        InputEventKind.Release => up[e.Button] && held[e.Button],
        InputEventKind.KeyDown => keysDown.Contains(e.Key) && !keysHeld.Contains(e.Key),
        InputEventKind.KeyUp => keysUp.Contains(e.Key) && keysHeld.Contains(e.Key),
        _ => false,
    };

    // Kept for the routing only when it changed something: a press of a held button is no press.
    private void Apply(InputEvent e)
    {
        bool changed = e.Kind switch
        {
            InputEventKind.Move => Move(e.Position),
            InputEventKind.Press or InputEventKind.Release => Button(e.Button, e.Kind == InputEventKind.Press),
            InputEventKind.KeyDown => keysHeld.Add(e.Key) && keysDown.Add(e.Key),
            InputEventKind.KeyUp => keysHeld.Remove(e.Key) && keysUp.Add(e.Key),
            _ => Focus(e.Kind == InputEventKind.FocusIn),
        };
        if (changed) frameEvents.Add(e with { Position = pointer });
    }

    private bool Move(Vector2 position)
    {
        pointer = position;
        return true;
    }

    private bool Button(int button, bool pressed)
    {
        if (pressed == held[button]) return false;
        held[button] = pressed;
        if (!pressed) return up[button] = true;
        downAt[button] = pointer;
        return down[button] = true;
    }

    private bool Focus(bool focused)
    {
        if (Focused && !focused) focusLost = true;
        bool changed = Focused != focused;
        Focused = focused;
        return changed;
    }

    // A button or key that went down in this frame counts as down in it, also when it came up again.
    public bool GetMouseButton(int button) => button is >= 0 and < Buttons && (held[button] || down[button]);
    public bool GetMouseButtonDown(int button) => button is >= 0 and < Buttons && down[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < Buttons && up[button];

    /// <summary>Where the pointer was when the button went down this frame; where it is now if it did not.</summary>
    public Vector2 MouseButtonDownPosition(int button) => GetMouseButtonDown(button) ? downAt[button] : pointer;

    public bool GetKey(Key key) => keysHeld.Contains(key) || keysDown.Contains(key);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public bool GetKeyUp(Key key) => keysUp.Contains(key);
}
