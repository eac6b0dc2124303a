using System.Xml;
using Lawnguard.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Lawnguard.Desktop.Art;

/// <summary>
/// Every sprite's SVG rasterised into RGBA atlas pages, with each sprite's source rectangle.
/// Built once at start-up and cached on disk by content; art that cannot be drawn becomes a magenta
/// placeholder and one log line, never an exception.
/// </summary>
public sealed class SvgAtlas
{
    public const int DefaultPageSize = 4096;
    public const int Gutter = 2;

    /// <summary>
    /// Atlas pixels per canvas pixel at the design size (a 1920 x 1080 frame). Lawn art (128 px a
    /// unit) lands a little above the screen's ~110 px a unit; interface art is drawn in design
    /// pixels, so 1 to 1 suits both. A window that shows more or fewer pixels takes the art at its
    /// own scale (<see cref="ScaleFor"/>).
    /// </summary>
    public const float DesignScale = 1f;

    // Scales are taken in steps, so a window dragged a little larger keeps its art.
    const float ScaleStep = 0.125f, MinScale = 0.25f, MaxScale = 2f;

    const int PlaceholderSide = 64;
    const string Version = "svg-atlas 6";

    readonly byte[][] packed;
    readonly (int Width, int Height)[] sizes;
    SvgAtlas(AtlasIndex index, byte[][] packed, float scale, bool fromCache, int rasterised)
    {
        Scale = scale;
        this.packed = packed;
        sizes = packed.Select(p => AtlasPage.ReadSize(p, int.MaxValue)).ToArray();
        Entries = index.Entries;
        Placeholder = index.Placeholder;
        Problems = index.Problems;
        FromCache = fromCache;
        RasterisedCount = rasterised;
    }

    /// <summary>Atlas pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>
    /// The art's scale for a frame shown at <paramref name="width"/> x <paramref name="height"/>
    /// pixels (the window's render size, which a high-DPI display makes larger than its size): its
    /// scale from the design size, in steps of an eighth.
    /// </summary>
    public static float ScaleFor(int width, int height)
    {
        float fit = Math.Min(width / 1920f, height / 1080f) * DesignScale;
        return Math.Clamp(MathF.Round(fit / ScaleStep) * ScaleStep, MinScale, MaxScale);
    }

    /// <summary>How many pages the atlas has; they stay packed (a fraction of their pixels' size) until one is asked for.</summary>
    public int PageCount => packed.Length;

    /// <summary>A page's size in pixels.</summary>
    public (int Width, int Height) PageSize(int page) => sizes[page];

    /// <summary>
    /// Unpacks band <paramref name="band"/> of a page (<see cref="AtlasPage.BandSpan"/> gives its rows)
    /// into <paramref name="rows"/>, which holds exactly those rows' bytes.
    /// </summary>
    public void UnpackBand(int page, int band, Span<byte> rows)
    {
        if (!AtlasPage.TryUnpackBand(packed[page], band, rows))
            throw new InvalidOperationException($"band {band} of atlas page {page} does not unpack to its size");
    }

    /// <summary>A page's pixels, unpacked into a new array.</summary>
    public AtlasPage Page(int page)
    {
        (int width, int height) = sizes[page];
        var rgba = new byte[width * height * 4];
        // A page read from the cache has had its checksum checked, so one that does not unpack is a fault of ours.
        if (!AtlasPage.TryUnpack(packed[page], rgba))
            throw new InvalidOperationException($"atlas page {page} does not unpack to its size");
        return new AtlasPage(width, height, rgba);
    }

    /// <summary>Each sprite by resource path ("Plants/PeaShooter/parts/head").</summary>
    public IReadOnlyDictionary<string, AtlasEntry> Entries { get; }

    /// <summary>A magenta cell to draw for a sprite the atlas does not have.</summary>
    public AtlasEntry Placeholder { get; }

    /// <summary>Why each placeholder's file could not be drawn, by resource path.</summary>
    public IReadOnlyDictionary<string, string> Problems { get; }

    public bool FromCache { get; }

    /// <summary>How many SVG files this build rasterised (0 when the cache was used).</summary>
    public int RasterisedCount { get; }

    public AtlasEntry Find(string path) => Entries.TryGetValue(path, out AtlasEntry entry) ? entry : Placeholder;

    /// <summary>Builds the atlas of every SVG under <paramref name="assetsRoot"/>.</summary>
    public static SvgAtlas Build(string assetsRoot, string? cacheDir, Action<string> log, float scale = DesignScale) =>
        Build(assetsRoot, AllSprites(assetsRoot, log), cacheDir, log, scale: scale);

    /// <summary>Builds the atlas of the given resource paths, from the cache in <paramref name="cacheDir"/> when it matches.</summary>
    public static SvgAtlas Build(string assetsRoot, IEnumerable<string> paths, string? cacheDir, Action<string> log,
        int pageSize = DefaultPageSize, float scale = DesignScale)
    {
        (string Path, byte[]? Content)[] sources = paths.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)
            .Select(p => (p, ReadSource(assetsRoot, p))).ToArray();
        // Atlases of other scales stay in the cache beside this one: a window going back to its size finds its art.
        string key = $"x{scale * 1000:F0}-" + AtlasCache.Key(sources, $"{Version} page {pageSize} gutter {Gutter} scale {scale} {Libraries}");
        if (cacheDir is not null && AtlasCache.TryLoad(cacheDir, key, pageSize, log) is var (index, pages))
        {
            LogProblems(index.Problems, log);
            return new SvgAtlas(index, pages, scale, fromCache: true, rasterised: 0);
        }
        (AtlasIndex built, byte[][] packed) = Rasterise(sources, key, pageSize, scale);
        LogProblems(built.Problems, log);
        if (cacheDir is not null)
            AtlasCache.Save(cacheDir, built, packed, log);
        return new SvgAtlas(built, packed, scale, fromCache: false, rasterised: sources.Length);
    }

    static string Libraries =>
        $"Svg.Skia {typeof(SKSvg).Assembly.GetName().Version} SkiaSharp {typeof(SKSurface).Assembly.GetName().Version}";

    static (AtlasIndex, byte[][]) Rasterise((string Path, byte[]? Content)[] sources, string key, int pageSize, float scale)
    {
        var problems = new Dictionary<string, string>(StringComparer.Ordinal);
        int limit = pageSize - 2 * Gutter;
        // Files are independent, so a first start draws (and trims) them on every core.
        var drawn = new (TrimmedImage? Image, string? Problem)[sources.Length];
        Parallel.For(0, sources.Length, i =>
        {
            (RasterImage? image, string? problem) = TryRasterise(sources[i].Path, sources[i].Content, limit, scale);
            drawn[i] = (image is null ? null : TrimmedImage.Of(image), problem);
        });
        var placeholder = new TrimmedImage(RasterImage.Placeholder(PlaceholderSide, PlaceholderSide), 0f, 0f, 1f, 1f);
        for (int i = 0; i < sources.Length; i++)
            if (drawn[i].Problem is { } problem)
                problems[sources[i].Path] = problem;
        TrimmedImage[] images = drawn.Select(d => d.Image ?? placeholder).Append(placeholder).ToArray();
        bool[] placeholders = drawn.Select(d => d.Image is null).Append(true).ToArray();

        string[] groupOf = sources.Select(s => PageGroup(s.Path)).Append("").ToArray();
        string[] groupNames = groupOf.Distinct().Order(StringComparer.Ordinal).ToArray();
        int[] groups = groupOf.Select(g => Array.IndexOf(groupNames, g)).ToArray();
        (AtlasEntry[] entries, List<(int, int)> sizes) = AtlasPacker.Pack(images.Select(t => t.Image).ToArray(), placeholders, groups, pageSize, Gutter,
            AtlasPacker.OwnPageTexels(scale));
        for (int i = 0; i < entries.Length; i++)
            entries[i] = images[i].Place(entries[i]);
        AtlasPage[] pages = AtlasComposer.Compose(images.Select(t => t.Image).ToArray(), entries, sizes, Gutter);
        // Each page packs on a core of its own.
        var packed = new byte[pages.Length][];
        Parallel.For(0, pages.Length, i => packed[i] = pages[i].ToFile());
        var byPath = new Dictionary<string, AtlasEntry>(StringComparer.Ordinal);
        for (int i = 0; i < sources.Length; i++)
            byPath[sources[i].Path] = entries[i];
        return (new AtlasIndex(key, pages.Length, byPath, entries[^1], problems), packed);
    }

    // A screen of its own (a menu, a panel over the level) has its art under UI/<screen>/ and on pages
    // of its own; the lawn's interface (UI/InGame), the cursor and all else share the play pages ("").
    static string PageGroup(string path)
    {
        string[] parts = path.Split('/');
        return parts.Length > 2 && parts[0] == "UI" && parts[1] is not ("InGame" or "Cursor") ? parts[1] : "";
    }

    static (RasterImage?, string?) TryRasterise(string path, byte[]? content, int limit, float rasterScale)
    {
        if (content is null)
            return (null, "no readable file");
        try
        {
            Sprite metrics = Sprite.Parse(path, new MemoryStream(content, writable: false));
            // Art larger than a page is drawn smaller rather than dropped.
            float scale = Math.Min(rasterScale, Math.Min(limit / (float)metrics.PixelWidth, limit / (float)metrics.PixelHeight));
            int width = Math.Clamp((int)MathF.Ceiling(metrics.PixelWidth * scale), 1, limit);
            int height = Math.Clamp((int)MathF.Ceiling(metrics.PixelHeight * scale), 1, limit);
            return (SvgRasteriser.Rasterise(content, width, height), null);
        }
        catch (Exception e) when (e is FormatException or XmlException or InvalidDataException or ArgumentException)
        {
            return (null, e.Message);
        }
    }

    // Far beyond any drawing of the game; a device or a runaway file is no source.
    const long MaxSourceBytes = 64L * 1024 * 1024;

    static byte[]? ReadSource(string root, string path)
    {
        string? file = AssetPath.SvgFile(root, path);
        try
        {
            return file is null ? null : SafeFile.ReadAllBytes(file, MaxSourceBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static IEnumerable<string> AllSprites(string root, Action<string> log)
    {
        if (!Directory.Exists(root))
        {
            log($"art: no assets folder at {root}; every sprite is a placeholder");
            return [];
        }
        return Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
    }

    static void LogProblems(Dictionary<string, string> problems, Action<string> log)
    {
        foreach ((string path, string problem) in problems.OrderBy(p => p.Key, StringComparer.Ordinal))
            log($"art: {path}.svg: {problem}; drawing a magenta placeholder");
    }
}
