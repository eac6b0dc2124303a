namespace Lawnguard.Engine;

/// <summary>A 2D trigger shape on an object.</summary>
public abstract class Collider2D : Component
{
}
