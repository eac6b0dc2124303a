using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Lawnguard.Engine;

/// <summary>
/// String and integer settings kept in one JSON file, "prefs.json", in a folder. Every change is
/// written at once and atomically (a temporary file in the same folder, flushed to disk, then moved
/// over the real one), so a value is safe on disk when its setter returns and the file is always the
/// old or the new content. The same content goes to "prefs.json.bak" just before each replace, so a
/// file damaged later (a bad disk, a hand edit) has a good copy to fall back to; each carries the
/// number of the save that wrote it, and the newer good one is loaded. A damaged file (or a folder,
/// link or pipe in its place) is kept aside under a timestamped name and the store starts from the
/// backup, which is then written whole as the settings file, or empty. Keys are JSON member names
/// only; no key or value ever names a file.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The settings file's name in its folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The backup's name beside it.</summary>
    public const string BackupFileName = FileName + ".bak";

    // Far beyond any real settings file, and small enough that a device or a runaway file cannot fill memory.
    private const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps the Chinese texts and the quotes inside saved records readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// A member of the file kept for the store itself: the number of the save that wrote it, so that of
    /// the file and its backup the newer is loaded. It is no setting; a game that does not know it
    /// keeps it as one more number.
    /// </summary>
    public const string SequenceKey = "~save";

    private readonly SortedDictionary<string, object> entries = new(StringComparer.Ordinal);
    private readonly string? file;
    private long sequence;
    private bool unsaved;

    private PreferenceStore(string? file) => this.file = file;

    private string BackupFile => Path.Combine(Path.GetDirectoryName(file)!, BackupFileName);

    /// <summary>A store with no file (headless runs and tests).</summary>
    public static PreferenceStore InMemory() => new(null);

    /// <summary>
    /// Opens "prefs.json" in <paramref name="folder"/> (created if missing). <paramref name="clock"/>
    /// gives the time stamped on a damaged file that is set aside.
    /// </summary>
    public static PreferenceStore Open(string folder, Func<DateTimeOffset> clock)
    {
        Directory.CreateDirectory(folder);
        var store = new PreferenceStore(Path.Combine(Path.GetFullPath(folder), FileName));
        store.Load(clock);
        return store;
    }

    /// <summary>The text under <paramref name="key"/>; the default when it is missing or holds a number.</summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>The number under <paramref name="key"/>; the default when it is missing or holds text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>True when the key holds text or a number.</summary>
    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>Stores text under the key (replacing a number there) and writes the file.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>Stores a number under the key (replacing text there) and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Removes the key, if present, and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) Write();
    }

    /// <summary>Whether the last write failed, so what is in memory is not yet on disk.</summary>
    public bool HasUnsavedChanges => unsaved;

    /// <summary>
    /// The text under <paramref name="key"/> in the backup file, or null when there is none; lets a
    /// caller that finds its entry damaged take the last good copy.
    /// </summary>
    public string? GetBackupString(string key)
    {
        if (file is null) return null;
        return Read(BackupFile, out _) is { } backup && backup.Entries.TryGetValue(key, out var v) ? v as string : null;
    }

    /// <summary>Changes are written as they happen; this writes again only if an earlier write failed.</summary>
    public void Save()
    {
        if (unsaved) Write();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == SequenceKey) throw new ArgumentException($"'{SequenceKey}' is kept for the store itself", nameof(key));
        if (!unsaved && entries.TryGetValue(key, out var old) && old.Equals(value)) return;
        entries[key] = value;
        Write();
    }

    // ---- the file ---------------------------------------------------------------------------

    private void Load(Func<DateTimeOffset> clock)
    {
        // A temporary file is only ever complete once it has been moved; a leftover one is a crash's.
        ClearTemp(TempOf(file!), clock);
        ClearTemp(TempOf(BackupFile), clock);
        Contents? main = ReadOrSetAside(file!, clock);
        Contents? backup = ReadOrSetAside(BackupFile, clock);
        // A save cut short between its two renames leaves the newer settings in the backup.
        bool fromBackup = backup is not null && (main is null || backup.Sequence > main.Sequence);
        if ((fromBackup ? backup : main) is not { } chosen) return;
        foreach (var (key, value) in chosen.Entries) entries[key] = value;
        sequence = chosen.Sequence;
        if (!fromBackup) return;
        Log.Warn(main is null
            ? $"Settings restored from the backup '{BackupFile}'."
            : $"Settings restored from the backup '{BackupFile}', which is newer than '{file}'.");
        // Written whole at once, so the next start finds every setting in the settings file again.
        Write();
    }

    /// <summary>One file's settings and the number of the save that wrote them.</summary>
    private sealed record Contents(SortedDictionary<string, object> Entries, long Sequence);

    /// <summary>The file's settings; null when it is missing, or damaged and now kept aside.</summary>
    private static Contents? ReadOrSetAside(string path, Func<DateTimeOffset> clock)
    {
        if (SafeFile.KindOf(path) is null) return null;
        var contents = Read(path, out string? fault);
        if (contents is null) SetAside(path, fault!, clock());
        return contents;
    }

    /// <summary>The settings in a file; null and what is wrong with it on a fault.</summary>
    private static Contents? Read(string path, out string? fault)
    {
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = $"it cannot be read: {e.Message}";
            return null;
        }
        var contents = new Contents(new SortedDictionary<string, object>(StringComparer.Ordinal), 0);
        fault = Parse(bytes, contents.Entries, out long saved);
        return fault is null ? contents with { Sequence = saved } : null;
    }

    /// <summary>Fills the entries from the file's bytes; on a fault says what it is.</summary>
    private static string? Parse(byte[] bytes, SortedDictionary<string, object> into, out long saved)
    {
        saved = 0;
        if (!Utf8.IsValid(bytes)) return "it is not valid UTF-8 text";
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Name == SequenceKey)
                {
                    if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out saved))
                        return $"entry '{SequenceKey}' is not the number of a save";
                    continue;
                }
                object? value = ReadValue(member.Value);
                if (value is null) return $"entry '{member.Name}' is neither text nor a whole number";
                into[member.Name] = value;
            }
            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // A name or text that JSON can spell but a string cannot hold, such as a lone surrogate escape.
            return $"it holds text that cannot be read: {e.Message}";
        }
    }

    private static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out int i) => i,
        _ => null,
    };

    private static void SetAside(string path, string fault, DateTimeOffset now)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            // A folder in the file's place is moved like a file, or no save could ever be written.
            if (SafeFile.KindOf(path) == SafeFile.Folder) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Warn($"Settings file '{path}' is damaged ({fault}); it is kept as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{path}' is damaged ({fault}) and cannot be moved aside ({e.Message}).");
        }
    }

    private void Write()
    {
        if (file is null) return;
        try
        {
            sequence++;
            byte[] bytes = Serialize();
            SafeFile.WriteAtomic(BackupFile, bytes);
            SafeFile.WriteAtomic(file, bytes);
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved = true;
            Log.Error($"Settings could not be written to '{file}' ({e.Message}); they are kept and written with the next change or save.");
        }
    }

    private static string TempOf(string path) => SafeFile.TempOf(path);

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber(SequenceKey, sequence);
            foreach (var (key, value) in entries)
            {
                if (value is int i) json.WriteNumber(key, i);
                else json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // A plain leftover is a crash's and goes; anything else in its place (a folder, a link) is kept
    // aside like a damaged file, or it would stop every save.
    private static void ClearTemp(string path, Func<DateTimeOffset> clock)
    {
        string? kind = SafeFile.KindOf(path);
        if (kind is null) return;
        if (kind != SafeFile.PlainFile)
        {
            SetAside(path, $"it is {kind}", clock());
            return;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Leftover file '{path}' cannot be removed: {e.Message}");
        }
    }
}
