using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>Marks a lawn grid object; it has no behaviour of its own.</summary>
public sealed class GridItem : Component
{
}
