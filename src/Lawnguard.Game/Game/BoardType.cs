namespace Lawnguard.Game;

/// <summary>The values of <see cref="GameAPP.theBoardType"/>.</summary>
public static class BoardType
{
    /// <summary>No level; the menus are shown.</summary>
    public const int NoBoard = -1;

    public const int Adventure = 0;

    public const int Challenge = 1;
}
