using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game.Saves;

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

    /// <summary>The notice shown over the level menu when the progress could not be written.</summary>
    public const string SaveFailedPath = "UI/SaveFailed";

    private static readonly HashSet<string> Members = ["advLevelCompleted", "clgLevelCompleted", "difficulty"];

    /// <summary>
    /// Reads the saved progress into <see cref="GameAPP"/>; a first run or an unreadable save leaves the
    /// defaults. A damaged record is kept aside under its own key, and the backup's copy taken when it is good.
    /// </summary>
    public void LoadPlayerData()
    {
        string text = PlayerPrefs.GetString(DataKey);
        string? backup = PlayerPrefs.Store.GetBackupString(DataKey);
        if (string.IsNullOrEmpty(text))
        {
            if (!TryRestore(backup)) Log.Info("No saved data found.");
            return;
        }
        var (data, problem) = Read(text);
        if (problem is null)
        {
            Apply(data!);
            return;
        }
        string aside = KeepAside(text);
        if (backup != text && TryRestore(backup))
        {
            Log.Warn($"Saved progress was damaged ({problem}); kept it under \"{aside}\" and took the backup's copy.");
            return;
        }
        if (data is null)
        {
            PlayerPrefs.DeleteKey(DataKey);
            Log.Warn($"Saved progress could not be read ({problem}); kept it under \"{aside}\" and started fresh.");
            return;
        }
        Apply(data);
        Log.Warn($"Saved progress has {problem}; kept it under \"{aside}\" and loaded the rest.");
    }

    /// <summary>Writes the completion flags and the difficulty under "DATA"; says so when that fails.</summary>
    public void SavePlayerData()
    {
        var data = new LevelCompleted(GameAPP.advLevelCompleted, GameAPP.clgLevelCompleted, GameAPP.difficulty);
        PlayerPrefs.SetString(DataKey, JsonSerializer.Serialize(data));
        if (PlayerPrefs.HasUnsavedChanges)
            Log.Error("Player data could not be saved; the game tries again at the next save.");
        else
            Log.Info("Player data saved.");
    }

    /// <summary>Shows the notice over the screen when the last save did not reach the disk.</summary>
    public static void NoticeIfUnsaved()
    {
        if (!PlayerPrefs.HasUnsavedChanges || GameAPP.canvasUp is not { } up || Resources.Load(SaveFailedPath) is not { } notice) return;
        Destroy(up.transform.Find(notice.Name)?.gameObject);
        Instantiate(notice, up.transform);
    }

    private static void Apply(LevelCompleted data)
    {
        if (data.advLevelCompleted is not null) GameAPP.advLevelCompleted = Fit(data.advLevelCompleted);
        if (data.clgLevelCompleted is not null) GameAPP.clgLevelCompleted = Fit(data.clgLevelCompleted);
        if (data.difficulty != 0) GameAPP.difficulty = data.difficulty;
    }

    /// <summary>Takes the backup's record when it reads cleanly, and writes it back as the progress.</summary>
    private static bool TryRestore(string? backup)
    {
        if (string.IsNullOrEmpty(backup) || Read(backup) is not (LevelCompleted data, null)) return false;
        Apply(data);
        PlayerPrefs.SetString(DataKey, backup);
        Log.Warn("Saved progress restored from the backup.");
        return true;
    }

    /// <summary>The record, and what is wrong with the text (null when nothing): unreadable, or members it does not know.</summary>
    private static (LevelCompleted? data, string? problem) Read(string text)
    {
        LevelCompleted data;
        try
        {
            data = JsonSerializer.Deserialize<LevelCompleted>(text) ?? throw new JsonException("the record is null");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return (null, e.Message);
        }
        // A flipped letter in a member name drops that member silently; the text must not be overwritten unseen.
        using var doc = JsonDocument.Parse(text);
        string[] unknown = doc.RootElement.EnumerateObject().Select(m => m.Name).Where(n => !Members.Contains(n)).ToArray();
        return (data, unknown.Length == 0 ? null : $"unknown members {string.Join(", ", unknown.Select(n => $"'{n}'"))}");
    }

    /// <summary>Stores a damaged text under the first free "DATA.corrupt" key, so an earlier one is never replaced.</summary>
    private static string KeepAside(string text)
    {
        string key = CorruptKey;
        for (int n = 2; PlayerPrefs.HasKey(key); n++) key = $"{CorruptKey}-{n}";
        PlayerPrefs.SetString(key, text);
        return key;
    }

    // The game indexes the flags by level number up to 127: pad a short array with false, drop the rest.
    private static bool[] Fit(bool[] flags) => flags.Length == LevelSlots ? flags : flags.Concat(new bool[LevelSlots]).Take(LevelSlots).ToArray();
}
