namespace Lawnguard.Game.Saves;

/// <summary>
/// The saved progress as one plain record: which adventure and challenge levels are completed, and the
/// difficulty. The arrays are the live ones of <see cref="GameAPP"/>, not copies.
/// </summary>
public sealed record LevelCompleted(bool[]? advLevelCompleted, bool[]? clgLevelCompleted, int difficulty);
