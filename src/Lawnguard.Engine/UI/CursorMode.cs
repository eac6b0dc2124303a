namespace Lawnguard.Engine;

/// <summary>How a game may ask for a cursor image to be shown; the desktop draws every one in the frame, whichever is asked.</summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}
