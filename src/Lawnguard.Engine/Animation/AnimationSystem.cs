namespace Lawnguard.Engine;

/// <summary>Advances every animator once per frame and fires their events.</summary>
public sealed class AnimationSystem
{
    internal void Advance(World world, float scaledDelta) { }
}
