using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>A lose-menu button: try the level again, or go back to the main menu.</summary>
public sealed class LoseMenuBtn : Component
{
    /// <summary>The try-again button; otherwise the back button.</summary>
    public bool tryAgain;
}
