using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// One sprite's metrics, shared by everything that draws the same resource path.
/// Canvas values (<see cref="Pivot"/>, <see cref="Foot"/>) are in SVG pixels from the canvas's
/// top-left, y down; world values are in units, y up.
/// </summary>
public sealed class Sprite
{
    static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    static readonly Lock CacheLock = new();
    static string? assetsRoot;

    readonly IReadOnlyDictionary<string, Vector2> anchors;

    internal Sprite(string path, int pixelWidth, int pixelHeight, float ppu, Vector2 pivot, Vector2 foot,
        IReadOnlyDictionary<string, Vector2> anchors, bool isMissing = false)
    {
        Path = path;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Ppu = ppu;
        Pivot = pivot;
        Foot = foot;
        this.anchors = anchors;
        IsMissing = isMissing;
    }

    /// <summary>Called once for each sprite that could not be loaded, with its path and a message saying so.</summary>
    public static Action<string, string>? Warn { get; set; }

    /// <summary>The assets folder. Setting it forgets every loaded sprite.</summary>
    public static string AssetsRoot
    {
        get
        {
            lock (CacheLock)
                return assetsRoot ??= AssetPath.FindRoot(AppContext.BaseDirectory);
        }
        set
        {
            lock (CacheLock)
            {
                assetsRoot = value;
                Cache.Clear();
            }
        }
    }

    public string Path { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float Ppu { get; }
    public Vector2 Pivot { get; }
    public Vector2 Foot { get; }

    /// <summary>True when the file was absent or unreadable; the sprite is then a 1 x 1 unit square.</summary>
    public bool IsMissing { get; }

    /// <summary>The canvas size in world units.</summary>
    public Vector2 Size => new(PixelWidth / Ppu, PixelHeight / Ppu);

    /// <summary>Where this part's pivot sits relative to the character's foot, in world units.</summary>
    public Vector2 PivotFromFoot => ToWorld(Pivot - Foot);

    /// <summary>The offset of anchor <paramref name="name"/> from the pivot in world units, or null if the file has none.</summary>
    public Vector2? Anchor(string name) =>
        anchors.TryGetValue(name, out Vector2 at) ? ToWorld(at - Pivot) : null;

    /// <summary>The shared sprite for a resource path; loads it on first use.</summary>
    public static Sprite Load(string path)
    {
        string root = AssetsRoot;
        lock (CacheLock)
        {
            if (Cache.TryGetValue(path, out Sprite? cached))
                return cached;
        }
        Sprite sprite = Read(path, root);
        lock (CacheLock)
        {
            if (Cache.TryGetValue(path, out Sprite? raced))
                return raced;
            Cache[path] = sprite;
        }
        if (sprite.IsMissing)
            Warn?.Invoke(path, $"sprite '{path}' is missing or unreadable; drawing a placeholder");
        return sprite;
    }

    /// <summary>Makes (or replaces) the shared sprite for a path with metrics given in code.</summary>
    public static Sprite Register(string path, int pixelWidth, int pixelHeight, float ppu, Vector2 pivot)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || !(ppu > 0))
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), "a sprite needs a positive size and ppu");
        var sprite = new Sprite(path, pixelWidth, pixelHeight, ppu, pivot, pivot, new Dictionary<string, Vector2>());
        lock (CacheLock)
            Cache[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Reads a sprite's metrics from SVG text without the cache; throws FormatException or
    /// System.Xml.XmlException when its root element is malformed.
    /// </summary>
    public static Sprite Parse(string path, Stream svg) => SpriteFile.Read(path, svg);

    /// <summary>Reads a sprite without the cache; a missing or malformed file gives a missing sprite.</summary>
    internal static Sprite Read(string path, string root)
    {
        string? file = AssetPath.SvgFile(root, path);
        if (file is null)
            return Missing(path);
        try
        {
            return SpriteFile.Read(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Xml.XmlException)
        {
            return Missing(path);
        }
    }

    static Sprite Missing(string path)
    {
        int side = (int)SpriteFile.DefaultPpu;
        var centre = new Vector2(side / 2f);
        return new Sprite(path, side, side, SpriteFile.DefaultPpu, centre, centre, new Dictionary<string, Vector2>(), isMissing: true);
    }

    Vector2 ToWorld(Vector2 canvasOffset) => new(canvasOffset.X / Ppu, -canvasOffset.Y / Ppu);
}
