namespace Lawnguard.Tests.Desktop;

/// <summary>A data folder the render tests share, so only the first one rasterises the art.</summary>
public sealed class RenderDataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lawnguard-render-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
