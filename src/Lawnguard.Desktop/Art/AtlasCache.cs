using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Art;

/// <summary>
/// Keeps a built atlas on disk (LZ4-packed pages, see <see cref="AtlasPage"/>, plus a JSON index)
/// under a key made from every source file's bytes, the scale and the rasteriser's version, so an
/// unchanged game starts without rasterising.
/// </summary>
internal static class AtlasCache
{
    const string Prefix = "atlas-";

    // A few hundred entries of a few numbers each; anything far larger is no index of ours.
    const long MaxIndexBytes = 16 * 1024 * 1024;

    public static string Key(IEnumerable<(string Path, byte[]? Content)> sources, string rasteriser)
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes(rasteriser + "\n"));
        foreach ((string path, byte[]? content) in sources)
        {
            hash.Append(Encoding.UTF8.GetBytes($"{path}\n{content?.Length ?? -1}\n"));
            if (content is not null)
                hash.Append(content);
        }
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>
    /// The cached atlas for the key, its pages as the files hold them (unpacked when uploaded), or
    /// null when there is none or it cannot be read (then it is rebuilt). No page may be larger than
    /// <paramref name="pageSize"/> on a side.
    /// </summary>
    public static (AtlasIndex Index, byte[][] Pages)? TryLoad(string dir, string key, int pageSize, Action<string> log)
    {
        string indexFile = IndexFile(dir, key);
        if (!File.Exists(indexFile))
            return null;
        try
        {
            AtlasIndex index = JsonSerializer.Deserialize<AtlasIndex>(SafeFile.ReadAllBytes(indexFile, MaxIndexBytes))
                ?? throw new InvalidDataException("empty index");
            if (index.Key != key || index.PageCount < 1)
                throw new InvalidDataException("index does not match its name");
            if (index.Entries is null || index.Problems is null)
                throw new InvalidDataException("index lacks its entries or problems");
            if (index.PageCount > index.Entries.Count + 1)
                throw new InvalidDataException($"index claims {index.PageCount} pages for {index.Entries.Count} entries");
            if (AtlasChecksum.IndexProblem(index) is { } problem)
                throw new InvalidDataException(problem);
            long maxPage = (long)pageSize * pageSize * 4;
            // Read through the safe open, no larger than a page packs to at worst.
            byte[][] pages = Enumerable.Range(0, index.PageCount)
                .Select(i => SafeFile.ReadAllBytes(PageFile(dir, key, i), maxPage + maxPage / 255 + 1024)).ToArray();
            // Each page is checked against the index before anything of it is read.
            for (int i = 0; i < pages.Length; i++)
                if (AtlasChecksum.PageProblem(index, i, pages[i]) is { } damaged)
                    throw new InvalidDataException(damaged);
            (int, int)[] sizes = pages.Select((page, i) => PageSize(page, i, pageSize)).ToArray();
            if (!index.Entries.Values.Append(index.Placeholder).All(e => Inside(e, sizes)))
                throw new InvalidDataException("an entry lies outside its page");
            return (index, pages);
        }
        catch (Exception e) // whatever is wrong with a cache, the art can be drawn again
        {
            log($"art: the atlas cache in {dir} is unreadable ({e.Message}); rasterising again");
            return null;
        }
    }

    /// <summary>
    /// Writes the atlas (pages first, index last, each by rename) and removes older atlases of the
    /// same scale: a key starts with its scale, up to the first '-'.
    /// </summary>
    public static void Save(string dir, AtlasIndex index, byte[][] pages, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(dir);
            for (int i = 0; i < pages.Length; i++)
                Replace(PageFile(dir, index.Key, i), pages[i]);
            AtlasIndex sealedIndex = AtlasChecksum.Sealed(index, pages.Select(p => AtlasChecksum.Of(p)));
            Replace(IndexFile(dir, index.Key), JsonSerializer.SerializeToUtf8Bytes(sealedIndex));
            string scale = index.Key[..(index.Key.IndexOf('-') + 1)];
            foreach (string stale in Directory.EnumerateFiles(dir, Prefix + scale + "*"))
                if (!Path.GetFileName(stale).StartsWith(Prefix + index.Key, StringComparison.Ordinal))
                    File.Delete(stale);
        }
        catch (Exception e) // a cache that cannot be written costs only the next start its time
        {
            log($"art: could not write the atlas cache in {dir} ({e.Message}); the next start rasterises again");
        }
    }

    // The cache folder is the game's own: a link planted in it is taken away (never followed), so the
    // cache heals instead of failing at every later start.
    static void Replace(string file, byte[] bytes)
    {
        if (SafeFile.KindOf(file) == SafeFile.Link) File.Delete(file);
        SafeFile.WriteAtomic(file, bytes);
    }

    static bool Inside(AtlasEntry e, (int Width, int Height)[] pages) =>
        e.Page >= 0 && e.Page < pages.Length && e.X >= 0 && e.Y >= 0 && e.Width > 0 && e.Height > 0
        && e.X + e.Width <= pages[e.Page].Width && e.Y + e.Height <= pages[e.Page].Height;

    static string IndexFile(string dir, string key) => Path.Combine(dir, $"{Prefix}{key}.json");

    static string PageFile(string dir, string key, int page) => Path.Combine(dir, $"{Prefix}{key}-{page}.page");

    static (int, int) PageSize(byte[] page, int number, int pageSize)
    {
        try
        {
            return AtlasPage.ReadSize(page, pageSize);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"page {number}: {e.Message}", e);
        }
    }
}
