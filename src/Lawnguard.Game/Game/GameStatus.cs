namespace Lawnguard.Game;

/// <summary>The values of <see cref="GameAPP.theGameStatus"/>, which the rest of the game consults before it acts.</summary>
public static class GameStatus
{
    /// <summary>A secondary screen (other-menu, settings, help) is open over the main menu.</summary>
    public const int SubMenu = -2;

    /// <summary>The main, adventure or challenge menu.</summary>
    public const int InMenus = -1;

    /// <summary>The level runs.</summary>
    public const int Playing = 0;

    /// <summary>The pause menu or the lose menu is open; time stands still.</summary>
    public const int Paused = 1;

    /// <summary>The level is being set up: pans, seed-bank slides, the ready banner.</summary>
    public const int SettingUp = 2;

    /// <summary>The player picks the level's seed cards.</summary>
    public const int ChoosingCards = 3;
}
