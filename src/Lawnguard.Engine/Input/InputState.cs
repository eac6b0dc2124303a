using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Pointer and keys as the game sees them. The host queues what happened since the last frame; each
/// frame applies the queue, so a press and release inside one frame are both seen. Pointer positions
/// are design pixels with y up from the bottom edge.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Action> queued = new();
    private readonly bool[] held = new bool[3];
    private readonly bool[] down = new bool[3];
    private readonly bool[] up = new bool[3];
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysUp = new();
    private Vector2 pointer = new(-1, -1);
    private bool focusLost;

    public Vector2 PointerPosition => pointer;

    /// <summary>Whether the game's window has the keyboard focus (true until the host says otherwise).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>True in the frame the window lost the focus.</summary>
    public bool FocusLost => focusLost;

    /// <summary>From the host: the pointer is at (x, y) design pixels measured from the top-left corner.</summary>
    public void QueuePointerTopLeft(float x, float yFromTop) => QueuePointer(new Vector2(x, Camera.ScreenHeight - yFromTop));

    /// <summary>From the host: the pointer is at this design position (y up).</summary>
    public void QueuePointer(Vector2 position) => queued.Enqueue(() => pointer = position);

    /// <summary>From the host: button 0 (primary) or 1 (secondary) went down or up.</summary>
    public void QueueButton(int button, bool pressed) => queued.Enqueue(() =>
    {
        if (button < 0 || button >= held.Length) return;
        if (pressed && !held[button]) down[button] = true;
        if (!pressed && held[button]) up[button] = true;
        held[button] = pressed;
    });

    public void QueueKey(Key key, bool pressed) => queued.Enqueue(() =>
    {
        if (pressed && keysHeld.Add(key)) keysDown.Add(key);
        if (!pressed && keysHeld.Remove(key)) keysUp.Add(key);
    });

    /// <summary>From the host: the window has the focus, or another window took it.</summary>
    public void QueueFocus(bool focused) => queued.Enqueue(() =>
    {
        if (Focused && !focused) focusLost = true;
        Focused = focused;
    });

    internal void BeginFrame()
    {
        focusLost = false;
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        keysUp.Clear();
        while (queued.Count > 0) queued.Dequeue()();
    }

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && held[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && down[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && up[button];
    public bool GetKey(Key key) => keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public bool GetKeyUp(Key key) => keysUp.Contains(key);
}
