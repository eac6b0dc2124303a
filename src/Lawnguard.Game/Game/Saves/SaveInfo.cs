using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// Loads the player's progress as soon as it is added to the application object, and saves it when the
/// application quits and after a won level (<see cref="SavePlayerData"/>).
/// </summary>
public class SaveInfo : Component
{
    /// <summary>The preference entry that holds the progress.</summary>
    public const string DataKey = "DATA";

    /// <summary>Where a progress text that cannot be read is kept, so nothing the player had is thrown away.</summary>
    public const string CorruptKey = "DATA.corrupt";

    private const int LevelSlots = 128;

    protected override void Awake()
    {
        LoadPlayerData();
        Application.quitting += SavePlayerData;
    }

    protected override void OnDestroy() => Application.quitting -= SavePlayerData;

    /// <summary>Reads the saved progress into <see cref="GameAPP"/>; a first run or an unreadable save leaves the defaults.</summary>
    public void LoadPlayerData()
    {
        string text = PlayerPrefs.GetString(DataKey);
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("No saved data found.");
            return;
        }
        var data = Parse(text);
        if (data is null) return;
        if (data.advLevelCompleted is not null) GameAPP.advLevelCompleted = Fit(data.advLevelCompleted);
        if (data.clgLevelCompleted is not null) GameAPP.clgLevelCompleted = Fit(data.clgLevelCompleted);
        if (data.difficulty != 0) GameAPP.difficulty = data.difficulty;
    }

    /// <summary>Writes the completion flags and the difficulty under "DATA".</summary>
    public void SavePlayerData()
    {
        var data = new LevelCompleted(GameAPP.advLevelCompleted, GameAPP.clgLevelCompleted, GameAPP.difficulty);
        PlayerPrefs.SetString(DataKey, JsonSerializer.Serialize(data));
        Log.Info("Player data saved.");
    }

    private static LevelCompleted? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<LevelCompleted>(text) ?? throw new JsonException("the record is null");
        }
        catch (JsonException e)
        {
            PlayerPrefs.SetString(CorruptKey, text);
            PlayerPrefs.DeleteKey(DataKey);
            Log.Warn($"Saved progress could not be read ({e.Message}); kept it under \"{CorruptKey}\" and started fresh.");
            return null;
        }
    }

    // The game indexes the flags by level number up to 127: pad a short array with false, drop the rest.
    private static bool[] Fit(bool[] flags) => flags.Length == LevelSlots ? flags : flags.Concat(new bool[LevelSlots]).Take(LevelSlots).ToArray();
}
