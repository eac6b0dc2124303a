namespace Lawnguard.Engine;

/// <summary>An interface canvas: maps 1920 x 1080 design pixels onto the camera's view.</summary>
public sealed class Canvas : Component
{
}
