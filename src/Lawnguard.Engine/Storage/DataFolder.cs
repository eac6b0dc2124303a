namespace Lawnguard.Engine;

/// <summary>
/// The folder that keeps the player's settings, saves and the log: on Linux <c>$XDG_DATA_HOME/lawnguard</c>
/// (or <c>~/.local/share/lawnguard</c>), the system's application-data folder elsewhere, or the folder
/// the player named with <c>--data-dir</c>. It is created when first asked for.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder's name under the system's data folder.</summary>
    public const string AppName = "lawnguard";

    /// <summary>The log file's name inside the data folder.</summary>
    public const string LogFileName = "lawnguard.log";

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static string? overridePath;

    /// <summary>A folder chosen by the player (<c>--data-dir</c>); null goes back to the system's folder.</summary>
    public static string? Override
    {
        get => overridePath;
        set => overridePath = string.IsNullOrWhiteSpace(value) ? null : System.IO.Path.GetFullPath(value);
    }

    /// <summary>The data folder, created if it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            string path = overridePath ?? Locate(Environment.GetEnvironmentVariable, SystemFolders.Current)
                ?? throw new DirectoryNotFoundException(
                    "there is no home folder to keep the game's data in (HOME is unset or does not exist); name one with --data-dir DIR");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Sends the engine log to the log file in the data folder as well.</summary>
    public static void OpenLog() => Log.OpenFile(System.IO.Path.Combine(Path, LogFileName));

    /// <summary>
    /// The system's data folder for the game, from the environment and the system's folders; null when
    /// there is none, for a relative path would put the player's data wherever the game was started from.
    /// </summary>
    internal static string? Locate(Func<string, string?> environment, SystemFolders system)
    {
        if (!system.IsLinux)
            return Under(system.AppData, AppName);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        string? xdg = environment("XDG_DATA_HOME");
        return Under(xdg, AppName) ?? Under(system.Home, ".local", "share", AppName);
    }

    private static string? Under(string? root, params string[] parts) =>
        string.IsNullOrEmpty(root) || !System.IO.Path.IsPathRooted(root) ? null : System.IO.Path.Combine([root, .. parts]);
}
