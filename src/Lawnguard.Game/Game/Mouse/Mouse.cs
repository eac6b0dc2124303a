using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The pointer on the lawn and the item it holds.</summary>
public sealed class Mouse : Component
{
    /// <summary>What the pointer carries: a plant preview, the shovel or the glove.</summary>
    public GameObject? theItemOnMouse;
}
