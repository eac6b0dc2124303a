namespace Lawnguard.Engine;

/// <summary>Routes pointer enter, leave, press and release to the topmost element under the pointer.</summary>
public sealed class PointerRouter
{
    private readonly World world;

    internal PointerRouter(World world) => this.world = world;

    internal void Route() { }
}
