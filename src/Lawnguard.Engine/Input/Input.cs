using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>The current world's input, for game code.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>Design pixels, (0, 0) at the lower-left corner of the 1920 x 1080 screen.</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Where the pointer was when the button went down in this frame (design pixels, y up); the pointer now if it did not.</summary>
    public static Vector3 GetMouseButtonDownPosition(int button) => new(State.MouseButtonDownPosition(button), 0);

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>True in the frame the window lost the focus to another window.</summary>
    public static bool focusLost => State.FocusLost;
}
