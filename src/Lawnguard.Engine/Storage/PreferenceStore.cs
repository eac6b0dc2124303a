using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lawnguard.Engine;

/// <summary>
/// String and integer settings kept in one JSON file, "prefs.json", in a folder. Every change is
/// written at once and atomically (a temporary file in the same folder, flushed to disk, then moved
/// over the real one), so a value is safe on disk when its setter returns and the file is always the
/// old or the new content. A damaged file is kept aside under a timestamped name and the store starts
/// empty. Keys are JSON member names only; no key or value ever names a file.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The settings file's name in its folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps the Chinese texts and the quotes inside saved records readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SortedDictionary<string, object> entries = new(StringComparer.Ordinal);
    private readonly string? file;
    private bool unsaved;

    private PreferenceStore(string? file) => this.file = file;

    /// <summary>The settings file, or null for a store that lives in memory only.</summary>
    public string? FilePath => file;

    private string TempFile => file + ".tmp";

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

    /// <summary>Changes are written as they happen; this writes again only if an earlier write failed.</summary>
    public void Save()
    {
        if (unsaved) Write();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!unsaved && entries.TryGetValue(key, out var old) && old.Equals(value)) return;
        entries[key] = value;
        Write();
    }

    // ---- the file ---------------------------------------------------------------------------

    private void Load(Func<DateTimeOffset> clock)
    {
        // A temporary file is only ever complete once it has been moved; a leftover one is a crash's.
        TryDelete(TempFile);
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return;
            bytes = File.ReadAllBytes(file!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{file}' cannot be read ({e.Message}); starting with default settings.");
            return;
        }
        string? fault = Parse(bytes);
        if (fault is not null) SetAside(fault, clock());
    }

    /// <summary>Fills the entries from the file's bytes; on a fault leaves them empty and says what it is.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                object? value = ReadValue(member.Value);
                if (value is null)
                {
                    entries.Clear();
                    return $"entry '{member.Name}' is neither text nor a whole number";
                }
                entries[member.Name] = value;
            }
            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON: {e.Message}";
        }
    }

    private static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out int i) => i,
        _ => null,
    };

    private void SetAside(string fault, DateTimeOffset now)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{file}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{file}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(file!, aside);
            Log.Warn($"Settings file '{file}' is damaged ({fault}); it is kept as '{aside}' and the game starts with default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{file}' is damaged ({fault}) and cannot be moved aside ({e.Message}); the game starts with default settings.");
        }
    }

    private void Write()
    {
        if (file is null) return;
        try
        {
            using (var stream = new FileStream(TempFile, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempFile, file, overwrite: true);
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved = true;
            TryDelete(TempFile);
            Log.Error($"Settings could not be written to '{file}' ({e.Message}); they are kept and written with the next change or save.");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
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

    private static void TryDelete(string path)
    {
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
