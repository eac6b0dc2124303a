using Lawnguard.Engine;

namespace Lawnguard.Game.Levels;

/// <summary>
/// The levels from files the custom level list offers: the game's own in assets/Levels, then the
/// player's in levels/ under the data folder, each read once per listing. A win is counted under the
/// level's own preference key, so the progress record keeps its form.
/// </summary>
public static class CustomLevels
{
    /// <summary>The folder under the data folder that holds the player's levels.</summary>
    public const string PlayerFolder = "levels";

    /// <summary>The most files listed from one folder.</summary>
    public const int MaxFiles = 30;

    /// <summary>One file of the list: its level, or the line that says why it is refused.</summary>
    public readonly record struct Entry(string File, LevelRules? Level, string? Error);

    /// <summary>The folders listed, in order.</summary>
    public static IEnumerable<string> Folders() =>
        [Path.Combine(Sprite.AssetsRoot, "Levels"), Path.Combine(DataFolder.Path, PlayerFolder)];

    /// <summary>Every level file of the folders, good or refused.</summary>
    public static List<Entry> List()
    {
        var entries = new List<Entry>();
        foreach (string folder in Folders())
            foreach (string file in FilesIn(folder))
            {
                var (level, error) = LevelFile.Read(file);
                if (error is not null) Log.Warn(error);
                entries.Add(new Entry(file, level, error));
            }
        return entries;
    }

    /// <summary>The preference key a level's wins are kept under.</summary>
    public static string WinsKey(LevelRules level) => "customLevelWins." + level.Key;

    /// <summary>How many times the player has won this level.</summary>
    public static int Wins(LevelRules level) => level.Key is null ? 0 : PlayerPrefs.GetInt(WinsKey(level), 0);

    /// <summary>Counts a win of a level from a file.</summary>
    public static void MarkWon(LevelRules level)
    {
        if (level.Key is null) return;
        PlayerPrefs.SetInt(WinsKey(level), Wins(level) + 1);
    }

    private static IEnumerable<string> FilesIn(string folder)
    {
        try
        {
            return Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal).Take(MaxFiles).ToList()
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"level folder '{OutsideText.Shown(folder)}' cannot be listed: {OutsideText.Shown(e.Message)}");
            return [];
        }
    }
}
