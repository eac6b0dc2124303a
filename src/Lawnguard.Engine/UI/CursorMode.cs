namespace Lawnguard.Engine;

/// <summary>How the desktop shows a cursor image: as the system cursor where it can, or always drawn in the frame.</summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}
