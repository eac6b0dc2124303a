using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The button that ends card choice and starts the level. Child 2 is its highlight.</summary>
public sealed class StartGameBtn : MenuButton
{
}
