/*
 * Checks how SaveInfo stores and reloads the level flags and the difficulty under the "DATA" entry
 * of PlayerPrefs. Adding a SaveInfo loads the record, while SavePlayerData or quitting writes it,
 * so most tests prepare the entry or GameAPP's static fields, add the component and read the other
 * side. The constructor resets the engine state and collects log lines, which many tests use to
 * tell one outcome from another. The last tests use real files to cover the backup and a failed
 * write.
 */
using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

public sealed class SavedProgressTests : IDisposable
{
    private readonly List<string> log = new();

    public SavedProgressTests()
    {
        EngineState.Reset(1);
        _ = new World { RethrowErrors = true };
        Log.Written += log.Add;
    }

    /// <summary>
    /// Log.Written is static and would go on feeding this list after the test. Removal works
    /// because a delegate on the same list and method counts as equal.
    /// </summary>
    public void Dispose() => Log.Written -= log.Add;

    private static SaveInfo AddSaveInfo() => new GameObject("GameAPP").AddComponent<SaveInfo>();

    /// <summary>
    /// The 128 flags as compact JSON, true at the given indexes: Flags(1) begins
    /// "[false,true,false". With no arguments all are false.
    /// </summary>
    private static string Flags(params int[] set) =>
        "[" + string.Join(",", Enumerable.Range(0, 128).Select(i => set.Contains(i) ? "true" : "false")) + "]";

    private static bool[] FlagArray(params int[] set) => Enumerable.Range(0, 128).Select(set.Contains).ToArray();

    [Fact]
    public void The_save_is_one_compact_record_in_member_order()
    {
        var save = AddSaveInfo();
        GameAPP.advLevelCompleted[1] = true;
        // 127 is the last index, so the record must carry the whole array.
        GameAPP.advLevelCompleted[127] = true;
        GameAPP.clgLevelCompleted[17] = true;
        GameAPP.difficulty = 4;

        save.SavePlayerData();

        // Compared as a whole string, so member order, spacing and any extra member all matter.
        Assert.Equal($"{{\"advLevelCompleted\":{Flags(1, 127)},\"clgLevelCompleted\":{Flags(17)},\"difficulty\":4}}",
            PlayerPrefs.GetString("DATA"));
        Assert.Contains("[info] Player data saved.", log);
    }

    [Fact]
    public void Saved_progress_comes_back_on_the_next_run()
    {
        GameAPP.advLevelCompleted[3] = true;
        GameAPP.clgLevelCompleted[5] = true;
        GameAPP.difficulty = 5;
        AddSaveInfo().SavePlayerData();

        // Begins the next run. The stored entry outlasts it, and the new SaveInfo reads it back.
        GameSession.Begin();
        AddSaveInfo();

        Assert.Equal(FlagArray(3), GameAPP.advLevelCompleted);
        Assert.Equal(FlagArray(5), GameAPP.clgLevelCompleted);
        Assert.Equal(5, GameAPP.difficulty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_run_keeps_the_defaults(bool emptyEntry)
    {
        // An empty entry must count as no save at all, with the same log line and the same
        // defaults as a missing one.
        if (emptyEntry) PlayerPrefs.SetString("DATA", "");
        AddSaveInfo();

        Assert.Contains("[info] No saved data found.", log);
        Assert.Equal(new bool[128], GameAPP.advLevelCompleted);
        Assert.Equal(new bool[128], GameAPP.clgLevelCompleted);
        Assert.Equal(2, GameAPP.difficulty);
    }

    /// <summary>
    /// Each row gives the stored text, the two flag arrays expected and the difficulty expected. A
    /// difficulty of -1 comes through as it stands; only 0 or a missing one gives the default of 2.
    /// </summary>
    public static TheoryData<string, bool[], bool[], int> Records() => new()
    {
        // A difficulty of 0, or none at all, leaves the default.
        { $"{{\"advLevelCompleted\":{Flags(2)},\"clgLevelCompleted\":{Flags()},\"difficulty\":0}}", FlagArray(2), FlagArray(), 2 },
        { $"{{\"advLevelCompleted\":{Flags(2)}}}", FlagArray(2), FlagArray(), 2 },
        // No challenge array: the adventure array still loads.
        { $"{{\"advLevelCompleted\":{Flags(1, 4)},\"difficulty\":3}}", FlagArray(1, 4), FlagArray(), 3 },
        // Short arrays are padded with false; entries past 127 are dropped.
        { "{\"advLevelCompleted\":[false,true],\"clgLevelCompleted\":[],\"difficulty\":1}", FlagArray(1), FlagArray(), 1 },
        { $"{{\"clgLevelCompleted\":[{string.Join(",", Enumerable.Repeat("true", 200))}]}}", FlagArray(), Enumerable.Repeat(true, 128).ToArray(), 2 },
        // Explicit nulls are absent arrays.
        { "{\"advLevelCompleted\":null,\"clgLevelCompleted\":[false,false,true],\"difficulty\":-1}", FlagArray(), FlagArray(2), -1 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Stored_records_load_with_128_flags_each(string stored, bool[] adv, bool[] clg, int difficulty)
    {
        PlayerPrefs.SetString("DATA", stored);
        AddSaveInfo();

        Assert.Equal(adv, GameAPP.advLevelCompleted);
        Assert.Equal(clg, GameAPP.clgLevelCompleted);
        Assert.Equal(difficulty, GameAPP.difficulty);
    }

    /// <summary>
    /// Some cases are broken JSON, the rest are valid JSON of the wrong shape or type; 99999999999
    /// fails because it is beyond the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"advLevelCompleted\":[true,")]
    [InlineData("null")]
    [InlineData("[true,false]")]
    [InlineData("{\"difficulty\":\"hard\"}")]
    [InlineData("{\"advLevelCompleted\":[1,0]}")]
    [InlineData("{\"difficulty\":99999999999}")]
    public void An_unreadable_save_is_kept_aside_and_the_game_starts_fresh(string garbage)
    {
        PlayerPrefs.SetString("DATA", garbage);
        AddSaveInfo();

        Assert.Equal(garbage, PlayerPrefs.GetString("DATA.corrupt"));
        // The text is moved, not copied: with "DATA" gone, it will not be read as a save again.
        Assert.False(PlayerPrefs.HasKey("DATA"));
        Assert.Equal(new bool[128], GameAPP.advLevelCompleted);
        Assert.Equal(2, GameAPP.difficulty);
        // One line in all, so the start does not also report that no saved data was found.
        var line = Assert.Single(log);
        Assert.StartsWith("[warn] Saved progress could not be read", line);
        Assert.Contains("DATA.corrupt", line);
    }

    [Fact]
    public void After_a_fresh_start_the_next_save_writes_a_good_record()
    {
        PlayerPrefs.SetString("DATA", "{garbage");
        var save = AddSaveInfo();
        GameAPP.advLevelCompleted[1] = true;

        save.SavePlayerData();

        Assert.StartsWith($"{{\"advLevelCompleted\":{Flags(1)},", PlayerPrefs.GetString("DATA"));
        // The good save must leave the damaged text set aside earlier untouched.
        Assert.Equal("{garbage", PlayerPrefs.GetString("DATA.corrupt"));
    }

    [Fact]
    public void Quitting_saves_what_changed_since_the_last_save()
    {
        AddSaveInfo();
        GameAPP.clgLevelCompleted[9] = true; // the award was clicked, its return step has not run yet
        GameAPP.difficulty = 3;

        // The test never calls SavePlayerData, so the record below can only come from quitting.
        Application.Quit();

        Assert.Equal($"{{\"advLevelCompleted\":{Flags()},\"clgLevelCompleted\":{Flags(9)},\"difficulty\":3}}",
            PlayerPrefs.GetString("DATA"));
    }

    [Fact]
    public void A_record_with_an_unknown_member_loads_the_rest_and_is_kept_aside_before_a_save_overwrites_it()
    {
        // A single flipped bit turns the t of "Completed" (0x74) into v (0x76). The JSON stays
        // valid, so the damage shows only as a member nobody knows.
        string flipped = $"{{\"advLevelCompleted\":{Flags(1)},\"clgLevelCompleved\":{Flags(4)},\"difficulty\":3}}";
        PlayerPrefs.SetString("DATA", flipped);
        var save = AddSaveInfo();
        // This save overwrites "DATA" without the unknown member, so flag 4 then survives only in
        // the copy set aside.
        save.SavePlayerData();

        Assert.Equal(FlagArray(1), GameAPP.advLevelCompleted);
        Assert.Equal(3, GameAPP.difficulty);
        Assert.Equal(flipped, PlayerPrefs.GetString("DATA.corrupt"));
        Assert.Contains(log, l => l.StartsWith("[warn]") && l.Contains("'clgLevelCompleved'") && l.Contains("DATA.corrupt"));
    }

    /// <summary>
    /// The second text gets the suffix "-2" instead of replacing the first, so neither is lost.
    /// </summary>
    [Fact]
    public void Each_damaged_text_is_kept_under_its_own_key()
    {
        PlayerPrefs.SetString("DATA", "{first");
        AddSaveInfo();
        PlayerPrefs.SetString("DATA", "{second");
        AddSaveInfo();

        Assert.Equal("{first", PlayerPrefs.GetString("DATA.corrupt"));
        Assert.Equal("{second", PlayerPrefs.GetString("DATA.corrupt-2"));
    }

    /// <summary>
    /// The search texts follow the file itself, where the record is a JSON string and its quotes
    /// are therefore written with a backslash.
    /// </summary>
    [Theory]
    [InlineData("\"DATA\": \"{\\\"advLevelCompleted\\\":[false,true", "\"DATA\": \"{\\\"advLevelCompleted\\\":[false,trve")] // a flip inside the record
    [InlineData("\"DATA\":", "\"DATB\":")] // a flip in the entry's name
    [InlineData("clgLevelCompleted", "clgLevelCompleved")] // a flip in a member's name
    public void Progress_damaged_in_the_file_comes_back_from_the_backup(string good, string bad)
    {
        using var folder = new StorageFixture();
        PlayerPrefs.Store = folder.Open();
        GameAPP.advLevelCompleted[1] = true;
        GameAPP.clgLevelCompleted[2] = true;
        AddSaveInfo().SavePlayerData();
        string text = File.ReadAllText(folder.File);
        // Without this check a text that is not in the file would make Replace change nothing, and
        // the test would pass on an undamaged file.
        Assert.Contains(good, text);
        File.WriteAllText(folder.File, text.Replace(good, bad));

        GameSession.Begin();
        // Opening the folder anew makes the store read the damaged file instead of going on with
        // values in memory.
        PlayerPrefs.Store = folder.Open();
        AddSaveInfo();

        Assert.Equal(FlagArray(1), GameAPP.advLevelCompleted);
        Assert.Equal(FlagArray(2), GameAPP.clgLevelCompleted);
        Assert.Contains(log, l => l.Contains("restored from the backup"));
        // The restore must also repair the main file on disk, not just the values in memory.
        Assert.Equal(File.ReadAllText(folder.Backup), File.ReadAllText(folder.File));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_shows_a_notice_and_is_written_at_the_next_save()
    {
        var app = TestApp.Start();
        using var folder = new StorageFixture();
        PlayerPrefs.Store = folder.Open();
        // TestApp brings up a whole game with its own SaveInfo, so that one is used instead of
        // adding another.
        var save = GameAPP.gameAPP!.GetComponent<SaveInfo>()!;
        string blocked = folder.Backup + ".tmp";
        // A directory under the name of the temporary file makes writing that file fail.
        Directory.CreateDirectory(blocked);
        GameAPP.advLevelCompleted[1] = true;

        save.SavePlayerData();
        SaveInfo.NoticeIfUnsaved();
        app.Host.Step();

        Assert.Contains("[error] Player data could not be saved; the game tries again at the next save.", log);
        Assert.DoesNotContain("[info] Player data saved.", log);
        // The notice is looked up by its template's name, after a step that gives it a frame to
        // appear.
        Assert.NotNull(GameObject.Find(Resources.Load(SaveInfo.SaveFailedPath)!.Name));

        Directory.Delete(blocked);
        // Nothing has changed since the failed attempt, so this shows that the unsaved progress
        // was still held and is now written.
        save.SavePlayerData();
        Assert.Contains("[info] Player data saved.", log);
        Assert.Contains("\\\"advLevelCompleted\\\":[false,true", File.ReadAllText(folder.File));
    }
}
