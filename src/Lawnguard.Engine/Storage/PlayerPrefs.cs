namespace Lawnguard.Engine;

/// <summary>
/// The game's settings store: strings and integers by key. The desktop opens the file in the data
/// folder at start-up; until then (and in headless runs) the settings live in memory.
/// </summary>
public static class PlayerPrefs
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static PreferenceStore? current;

    private static PreferenceStore store => current ??= PreferenceStore.InMemory();

    /// <summary>The store behind the calls; the host sets the one opened on the data folder.</summary>
    public static PreferenceStore Store
    {
        get => store;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Whether the last write failed, so some settings are not on disk yet.</summary>
    public static bool HasUnsavedChanges => store.HasUnsavedChanges;

    internal static void Reset() => current = PreferenceStore.InMemory();
}
