namespace Lawnguard.Game;

/// <summary>The values of <see cref="GameAPP.theBoardType"/>.</summary>
public static class BoardType
{
    /// <summary>No level; the menus are shown.</summary>
    public const int NoBoard = -1;

    public const int Adventure = 0;

    public const int Challenge = 1;

    /// <summary>A level from a file (<see cref="LevelRules.UseFile"/>).</summary>
    public const int Custom = 2;
}
