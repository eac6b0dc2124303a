using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>Marks the glow object of the in-game interface; it has no behaviour of its own.</summary>
public sealed class GlowMgr : Component
{
}
