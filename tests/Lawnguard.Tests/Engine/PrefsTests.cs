/*
 * Exercises the persistent key-value store through real files in a throw-away folder. Most tests
 * write with one store, open a second on the same folder and read from that, so a value counts
 * only if it reached the disk. Others put damaged, missing or odd entries in the place of the
 * settings file, its backup or a temporary file before opening, then check what is loaded, what is
 * renamed aside and what is logged. The fixture supplies the folder, a fixed clock that makes the
 * timestamp in renamed files predictable, and the captured log lines.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for every test case, so each row of a theory
    /// starts with its own folder and an empty list of log lines.
    /// </summary>
    private readonly StorageFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("DATA", "{\"advLevelCompleted\":[true,false],\"difficulty\":2}")]
    [InlineData("../escape", "x")]
    [InlineData("../../etc/passwd", "../../etc/shadow")]
    [InlineData("/abs/path", "C:\\Windows\\win.ini")]
    [InlineData("a/b\\c:d", "")]
    [InlineData("中文 键", "暂停按钮")]
    [InlineData("line\nbreak\t\"q\"", "\0nul")]
    [InlineData("", "empty key")]
    [InlineData("\ud800lone", "half \udc00 pair")]
    public void Any_key_and_value_round_trip_and_only_prefs_json_and_its_backup_are_written(string key, string value)
    {
        // The store is dropped without a call to Save, so the value read by the next one shows
        // that SetString writes at once.
        fx.Open().SetString(key, value);

        Assert.Equal(value, fx.Open().GetString(key, "missing"));
        // Listing the whole root, not just the data folder, is what would reveal a key such as
        // "../escape" being used as a path.
        Assert.Equal(StoreFiles, fx.Files());
        Assert.Equal(File.ReadAllBytes(fx.File), File.ReadAllBytes(fx.Backup));
    }

    [Fact]
    public void Integers_and_strings_keep_their_types_across_a_reopen()
    {
        var store = fx.Open();
        store.SetInt("Level", 7);
        store.SetString("Total_Cash", "500");
        store.SetInt("flip", 1);
        // Setting a key again replaces its type as well as its value: "flip" goes from the number
        // 1 to text, so GetInt below finds no number and returns its default of 0.
        store.SetString("flip", "now text");

        var again = fx.Open();
        Assert.Equal(7, again.GetInt("Level", -1));
        // A value of the other type is treated like a missing key: the caller's fallback comes
        // back, with no conversion. The text "500" is likewise not parsed into a number on the
        // next line.
        Assert.Equal("fallback", again.GetString("Level", "fallback"));
        Assert.Equal(-1, again.GetInt("Total_Cash", -1));
        Assert.Equal("500", again.GetString("Total_Cash"));
        Assert.Equal("now text", again.GetString("flip"));
        Assert.Equal(0, again.GetInt("flip"));
        Assert.True(again.HasKey("Level"));
        Assert.Contains("\"Level\": 7", File.ReadAllText(fx.File));
    }

    [Fact]
    public void A_value_is_on_disk_as_soon_as_it_is_set_and_a_delete_too()
    {
        var store = fx.Open();
        store.SetInt("a", int.MinValue);
        store.SetString("b", "kept");
        // The first store is still open here and is used again below, so a second one must be able
        // to read the file while the first is alive.
        Assert.Equal(int.MinValue, fx.Open().GetInt("a"));

        store.DeleteKey("a");
        var again = fx.Open();
        Assert.False(again.HasKey("a"));
        Assert.Equal("kept", again.GetString("b"));
    }

    [Fact]
    public void A_crash_between_writing_and_replacing_leaves_the_old_content_and_the_temp_file_is_cleaned()
    {
        fx.Open().SetString("DATA", "old");
        string temp = fx.File + ".tmp";
        // The main file is untouched at this point, as in a crash after the temporary file was
        // begun but before it was renamed over the old one.
        File.WriteAllText(temp, "{\n  \"DATA\": \"ne"); // the new content, cut off by the crash

        var store = fx.Open();
        Assert.Equal("old", store.GetString("DATA"));
        // Opening removes the leftover without reading settings from it; the write below then
        // needs the same temporary path again.
        Assert.False(File.Exists(temp));

        store.SetString("DATA", "new");
        Assert.Equal("new", fx.Open().GetString("DATA"));
        Assert.Equal(StoreFiles, fx.Files());
    }

    /// <summary>
    /// The rows fail at different levels: broken JSON, a root that is not an object, two roots, and
    /// well-formed JSON whose value the store cannot hold. For example 1.5 is no integer, and
    /// 99999999999 is beyond the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"DATA\": \"{\\\"advLevelCompl")] // truncated mid-write
    [InlineData("{\"Level\": 3,")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Level\": 1.5}")]
    [InlineData("{\"Level\": 99999999999}")]
    [InlineData("{\"flag\": true}")]
    [InlineData("{\"a\": 1} {\"b\": 2}")]
    [InlineData("{\"DATA\": \"\\udc00\"}")] // a lone surrogate: valid JSON, but no string can hold it
    [InlineData("{\"\\ud800\": 1}")]
    public void A_damaged_file_is_kept_aside_with_a_timestamp_and_the_store_starts_empty(string content)
    {
        // No store has been opened yet, so the data folder does not exist and has to be made
        // before a file can be planted in it.
        Directory.CreateDirectory(fx.Folder);
        File.WriteAllText(fx.File, content);

        var store = fx.Open();

        string aside = fx.File + ".corrupt-" + StorageFixture.Stamp;
        Assert.Equal(content, File.ReadAllText(aside));
        // With no backup to restore, opening only renames the damaged file. A new one appears at
        // the first set, which the end of the test checks.
        Assert.False(File.Exists(fx.File));
        Assert.False(store.HasKey("Level"));
        // Exactly one line must name both the old and the new path, so that a player can find the
        // file that was moved.
        Assert.Single(fx.Lines, l => l.Contains(fx.File) && l.Contains(aside) && l.Contains("damaged"));

        store.SetInt("Level", 2);
        Assert.Equal(2, fx.Open().GetInt("Level"));
    }

    /// <summary>
    /// Raw bytes are needed because writing a C# string as text always yields valid UTF-8, which
    /// could not produce these files.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x7D })] // {"a":"\xFF"}
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x22, 0x3A, 0x31, 0x7D })] // a cut two-byte sequence in a name
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xED, 0xB0, 0x80, 0x22, 0x7D })] // an encoded surrogate
    public void A_file_that_is_not_valid_utf8_is_kept_aside_and_the_store_opens(byte[] content)
    {
        Directory.CreateDirectory(fx.Folder);
        File.WriteAllBytes(fx.File, content);

        var store = fx.Open();

        // Comparing bytes shows the file was moved as it was, not decoded and written again, which
        // would have lost the invalid bytes.
        Assert.Equal(content, File.ReadAllBytes(fx.File + ".corrupt-" + StorageFixture.Stamp));
        Assert.Contains(fx.Lines, l => l.Contains("UTF-8"));
        store.SetInt("Level", 2);
        Assert.Equal(2, fx.Open().GetInt("Level"));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_backup_of_the_last_write()
    {
        var store = fx.Open();
        store.SetString("DATA", "progress");
        store.SetInt("Level", 5);
        // Only the main file is cut. The backup was written by the same last save, so it must hold
        // Level 5 too and not lag one write behind.
        File.WriteAllText(fx.File, "{\"DATA\": \"progr");

        var again = fx.Open();

        Assert.Equal("progress", again.GetString("DATA"));
        Assert.Equal(5, again.GetInt("Level"));
        Assert.Equal("{\"DATA\": \"progr", File.ReadAllText(fx.File + ".corrupt-" + StorageFixture.Stamp));
        Assert.Contains(fx.Lines, l => l.Contains("restored") && l.Contains(fx.Backup));
    }

    [Fact]
    public void A_damaged_backup_beside_a_damaged_file_is_kept_aside_too_and_the_store_starts_empty()
    {
        // Both files are planted by hand with different contents, so the checks below can tell
        // which one ended up under which name.
        Directory.CreateDirectory(fx.Folder);
        File.WriteAllText(fx.File, "main {");
        File.WriteAllText(fx.Backup, "backup {");

        var store = fx.Open();

        Assert.False(store.HasKey("DATA"));
        Assert.Equal("main {", File.ReadAllText(fx.File + ".corrupt-" + StorageFixture.Stamp));
        Assert.Equal("backup {", File.ReadAllText(fx.Backup + ".corrupt-" + StorageFixture.Stamp));
    }

    [Fact]
    public void The_backup_entry_of_a_key_can_be_read_when_the_file_itself_loads()
    {
        var store = fx.Open();
        store.SetString("DATA", "good");
        // A damaged entry in a file as new as its backup (the save number of that last write).
        File.WriteAllText(fx.File, $"{{\"{PreferenceStore.SequenceKey}\": 1, \"DATA\": \"bad\"}}");

        // The save numbers are equal, so the main file wins although its entry differs. A backup
        // with a higher number would be loaded instead, as the test of the two renames shows.
        var again = fx.Open();

        Assert.Equal("bad", again.GetString("DATA"));
        Assert.Equal("good", again.GetBackupString("DATA"));
        Assert.Null(again.GetBackupString("missing"));
        // A store held only in memory has no backup, and answers null just as it does for a key
        // the backup lacks.
        Assert.Null(PreferenceStore.InMemory().GetBackupString("DATA"));
    }

    [Fact]
    public async Task A_settings_file_that_is_a_pipe_or_a_link_to_an_endless_device_is_kept_aside_without_hanging()
    {
        Directory.CreateDirectory(fx.Folder);
        // Reading this link to its end would never finish, and opening a pipe that has no writer
        // blocks. The store therefore has to look at the kind of entry before it reads. The setup
        // needs a Unix system with mkfifo.
        File.CreateSymbolicLink(fx.File, "/dev/zero");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fx.Backup)) mkfifo.WaitForExit();

        // The open runs on a pool thread under a time limit, so a store that blocks fails this
        // test with a timeout and does not stall the whole run.
        var store = await Task.Run(fx.Open).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.False(store.HasKey("DATA"));
        Assert.Contains(fx.Lines, l => l.Contains(fx.File) && l.Contains("symbolic link"));
        Assert.Contains(fx.Lines, l => l.Contains(fx.Backup) && l.Contains("named pipe"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        Directory.CreateDirectory(fx.Folder);
        File.WriteAllText(fx.File, "first {");
        fx.Open();
        File.WriteAllText(fx.File, "second {");
        // The fixture's clock never moves, so both renames want the same stamp. The second takes
        // the suffix "-2" and the first copy is not overwritten.
        fx.Open();

        Assert.Equal("first {", File.ReadAllText(fx.File + ".corrupt-" + StorageFixture.Stamp));
        Assert.Equal("second {", File.ReadAllText(fx.File + ".corrupt-" + StorageFixture.Stamp + "-2"));
    }

    [Fact]
    public void A_failed_write_keeps_the_value_leaves_the_file_whole_and_save_writes_it_later()
    {
        var store = fx.Open();
        store.SetString("DATA", "old");
        string temp = fx.File + ".tmp";
        // A folder at that path makes creating the file fail on any platform, without touching
        // permissions. It is made after the store is opened, since opening would move it aside.
        Directory.CreateDirectory(temp); // the temporary file cannot be created

        // The failure must not reach the caller: the new value stays in memory, the old file stays
        // readable, and the error goes to the log.
        store.SetString("DATA", "new");

        Assert.Equal("new", store.GetString("DATA"));
        Assert.Equal("old", ReadBack());
        Assert.Contains(fx.Lines, l => l.StartsWith("[error]") && l.Contains(fx.File));

        Directory.Delete(temp);
        // Nothing is set again here, so Save itself has to remember that the earlier write is
        // still owed.
        store.Save();
        Assert.Equal("new", ReadBack());
    }

    [Fact]
    public void A_start_that_recovers_from_the_backup_writes_every_setting_back_so_the_next_start_has_them_all()
    {
        var store = fx.Open();
        store.SetInt("WindowX", 120);
        store.SetInt("MusicVolume", 40);
        store.SetString("RegionHost", "https://region.example");
        store.SetString("DATA", "progress");
        File.WriteAllText(fx.File, "{\"WindowX\": 1");

        // This start does the recovery. Its log lines are then cleared, so the last assertion sees
        // only what the next start writes.
        fx.Open();
        fx.Lines.Clear();
        var second = fx.Open();

        Assert.Equal(120, second.GetInt("WindowX"));
        Assert.Equal(40, second.GetInt("MusicVolume"));
        Assert.Equal("https://region.example", second.GetString("RegionHost"));
        Assert.Equal("progress", second.GetString("DATA"));
        // Equal bytes prove that the recovery rewrote the complete file, and not just the settings
        // used since.
        Assert.Equal(File.ReadAllBytes(fx.Backup), File.ReadAllBytes(fx.File));
        Assert.DoesNotContain(fx.Lines, l => l.Contains("restored") || l.Contains("damaged"));
    }

    [Fact]
    public void A_save_cut_short_between_its_two_renames_loads_the_newer_backup()
    {
        var store = fx.Open();
        store.SetString("DATA", "level 1 won");
        // These bytes carry the save number of the first write. Putting them back after the second
        // leaves a valid file that is one save behind its backup.
        byte[] older = File.ReadAllBytes(fx.File);
        store.SetString("DATA", "level 2 won");
        File.WriteAllBytes(fx.File, older); // the backup was replaced, the file not yet

        var again = fx.Open();

        Assert.Equal("level 2 won", again.GetString("DATA"));
        // Opening also brings the main file up to date, so the newer progress no longer depends on
        // the backup alone.
        Assert.Equal("level 2 won", ReadBack());
        // The save number shares the file with the settings but is kept out of the keys that
        // callers can see.
        Assert.False(again.HasKey(PreferenceStore.SequenceKey));
    }

    [Fact]
    public void A_file_the_older_game_wrote_without_a_save_number_still_loads()
    {
        Directory.CreateDirectory(fx.Folder);
        // With neither a save number nor a backup beside it, the file has to be accepted as it is.
        File.WriteAllText(fx.File, "{\"Level\": 3}");

        Assert.Equal(3, fx.Open().GetInt("Level"));
    }

    [Theory]
    [InlineData(PreferenceStore.FileName)]
    [InlineData(PreferenceStore.BackupFileName)]
    [InlineData(PreferenceStore.FileName + ".tmp")]
    [InlineData(PreferenceStore.BackupFileName + ".tmp")]
    public void A_folder_in_the_place_of_a_store_file_is_kept_aside_and_saves_work(string name)
    {
        fx.Open().SetString("DATA", "progress");
        string path = Path.Combine(fx.Folder, name);
        // File.Delete does nothing when the path is missing, so the same line serves the two
        // ".tmp" rows, where a finished save left no file.
        File.Delete(path);
        // The inner folder makes the blocking one non-empty, and finding it again under the new
        // name shows that the contents were kept.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        var store = fx.Open();
        store.SetInt("Level", 2);

        // A save that failed would leave its change pending, so this shows that the blocked path
        // was usable again by the time of SetInt.
        Assert.False(store.HasUnsavedChanges);
        Assert.True(Directory.Exists(Path.Combine($"{path}.corrupt-{StorageFixture.Stamp}", "inside")));
        Assert.Contains(fx.Lines, l => l.Contains(path) && l.Contains("folder"));
        var again = fx.Open();
        Assert.Equal(2, again.GetInt("Level"));
        // In the row that replaces the main file, this value can only have come from the backup.
        Assert.Equal("progress", again.GetString("DATA"));
    }

    [Fact]
    public void The_static_facade_reads_and_writes_the_store_it_is_given()
    {
        PlayerPrefs.Store = fx.Open();
        try
        {
            PlayerPrefs.SetString("DATA", "saved");
            PlayerPrefs.SetInt("Level", 4);
            Assert.Equal(4, PlayerPrefs.GetInt("Level"));
            Assert.Equal("saved", fx.Open().GetString("DATA"));
        }
        finally
        {
            // The facade holds its store statically, so it has to be reset even when an assertion
            // fails, or later code would go on using a folder that is deleted.
            PlayerPrefs.Reset();
        }
        Assert.False(PlayerPrefs.HasKey("Level"));
    }

    /// <summary>
    /// Paths are relative to the fixture's root and must stand in ordinal order, because Files()
    /// sorts that way and the arrays are compared element by element.
    /// </summary>
    private static readonly string[] StoreFiles =
        [Path.Combine("data", PreferenceStore.FileName), Path.Combine("data", PreferenceStore.BackupFileName)];

    /// <summary>
    /// Returns the "DATA" text straight from the main file, and throws if the file is not valid
    /// JSON or lacks that entry.
    /// </summary>
    private string ReadBack()
    {
        // Read without opening a store, which would clean the blocked temp path.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(fx.File));
        return doc.RootElement.GetProperty("DATA").GetString()!;
    }
}
