namespace Lawnguard.Engine;

/// <summary>Resource paths ("Plants/PeaShooter/parts/head") and the files they name under the assets folder.</summary>
public static class AssetPath
{
    /// <summary>
    /// True for a relative, forward-slash path that cannot climb out of the assets folder.
    /// Checked before any file access, so a bad path never touches the disk.
    /// </summary>
    public static bool IsSafe(string? path) =>
        !string.IsNullOrEmpty(path)
        && !Path.IsPathRooted(path)
        && !path.Contains("..", StringComparison.Ordinal)
        && path.IndexOfAny(['\\', '\0', ':']) < 0;

    /// <summary>The SVG file for a safe resource path, or null for an unsafe one.</summary>
    public static string? SvgFile(string root, string path) =>
        IsSafe(path) ? Path.Combine(root, path + ".svg") : null;

    /// <summary>
    /// The assets folder: "assets" beside the executable or in the nearest folder above it,
    /// so an installed build, the tests and a run from the repository all find the art.
    /// </summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(start, "assets");
    }
}
