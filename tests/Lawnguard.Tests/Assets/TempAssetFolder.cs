namespace Lawnguard.Tests.Assets;

/// <summary>A throw-away folder with an "assets" folder inside, for sprite and atlas fixtures.</summary>
public sealed class TempAssetFolder : IDisposable
{
    public TempAssetFolder()
    {
        Root = Directory.CreateTempSubdirectory("lawnguard-test-").FullName;
        Assets = Path.Combine(Root, "assets");
        Directory.CreateDirectory(Assets);
    }

    public string Root { get; }
    public string Assets { get; }

    /// <summary>Writes assets/&lt;path&gt;.svg.</summary>
    public void Write(string path, string svg)
    {
        string file = Path.Combine(Assets, path + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
