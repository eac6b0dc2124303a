using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>A throw-away folder for settings files, and the log lines written while it lives.</summary>
public sealed class StorageFixture : IDisposable
{
    /// <summary>12:10:00 at UTC+8 is 04:10:00 UTC: the stamp a damaged file gets.</summary>
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 12, 10, 0, TimeSpan.FromHours(8));
    public const string Stamp = "20261223T041000Z";

    public StorageFixture()
    {
        Root = Directory.CreateTempSubdirectory("lawnguard-prefs-").FullName;
        Folder = Path.Combine(Root, "data");
        Log.Written += Lines.Add;
    }

    public string Root { get; }
    public string Folder { get; }
    public string File => Path.Combine(Folder, PreferenceStore.FileName);
    public string Backup => Path.Combine(Folder, PreferenceStore.BackupFileName);
    public List<string> Lines { get; } = new();

    public PreferenceStore Open() => PreferenceStore.Open(Folder, () => Now);

    /// <summary>Every file under the root, relative to it, sorted.</summary>
    public string[] Files() => Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(Root, f)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Log.Written -= Lines.Add;
        Directory.Delete(Root, recursive: true);
    }
}
