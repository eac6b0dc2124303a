namespace Lawnguard.Game;

/// <summary>
/// How the player (or a test) asked the game to start: developer mode, a level to open at once (from
/// the catalogue, or from a file), whether the autoplayer plays it, and the language shown for this run
/// only (null: the player's choice).
/// </summary>
public sealed record GameLaunch(bool developerMode = false, int levelType = BoardType.NoBoard, int level = 0, bool autoplay = false, LevelRules? custom = null, string? language = null)
{
    public static readonly GameLaunch Normal = new();

    /// <summary>Whether a level is to be opened straight away.</summary>
    public bool opensLevel => (levelType is BoardType.Adventure or BoardType.Challenge && level > 0) || custom is not null;
}
