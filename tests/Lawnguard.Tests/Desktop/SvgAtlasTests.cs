/*
 * Tests how SvgAtlas turns a folder of SVG files into packed pages, and how it reuses or rejects
 * what it cached on disk. Most cache tests follow one path: build once to fill the cache, damage a
 * file in it, clear the log, then build again and check that the atlas was drawn anew and the
 * reason logged. The helpers at the end alter the index, either leaving its checksum stale or
 * sealing it again, which decides which check has to notice the damage.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lawnguard.Desktop.Art;
using Lawnguard.Tests.Assets;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// xUnit makes a new instance for each test, so each starts with its own art folder, an empty log
/// and no cache.
/// </summary>
public sealed class SvgAtlasTests : IDisposable
{
    /// <summary>
    /// Red and Blue differ only in the fill and have the same length, so swapping one for the other
    /// changes neither the drawing's size nor the file's.
    /// </summary>
    const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#ff0000"/></svg>""";
    const string Blue = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#0000ff"/></svg>""";

    readonly TempAssetFolder folder = new();
    readonly List<string> log = [];
    string Cache => Path.Combine(folder.Root, "cache");

    /// <summary>
    /// One good drawing and two bad ones: the first stops in the middle of an attribute, the second
    /// is well formed but refers to a file outside the art. Another bad drawing here would change
    /// the count of log lines expected below.
    /// </summary>
    public SvgAtlasTests()
    {
        folder.Write("UI/red", Red);
        folder.Write("UI/broken", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10");
        folder.Write("UI/sneaky", """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 10 10"><image xlink:href="file:///etc/hostname" width="10" height="10"/></svg>""");
    }

    public void Dispose() => folder.Dispose();

    SvgAtlas Build() => SvgAtlas.Build(folder.Assets, Cache, log.Add);

    static (byte R, byte G, byte B, byte A) Centre(SvgAtlas atlas, AtlasEntry e)
    {
        AtlasPage page = atlas.Page(e.Page);
        // Pixels lie row by row, four bytes each. For a 40 x 20 entry at (1, 1) on a page 100
        // wide, the index is ((1 + 10) * 100 + 1 + 20) * 4 = 4484.
        int i = ((e.Y + e.Height / 2) * page.Width + e.X + e.Width / 2) * 4;
        return (page.Rgba[i], page.Rgba[i + 1], page.Rgba[i + 2], page.Rgba[i + 3]);
    }

    [Fact]
    public void Good_art_is_drawn_and_bad_art_becomes_a_magenta_placeholder_with_one_log_line_each()
    {
        SvgAtlas atlas = Build();

        AtlasEntry red = atlas.Find("UI/red");
        Assert.False(red.IsPlaceholder);
        Assert.Equal((40, 20), (red.Width, red.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(atlas, red));
        foreach (string bad in new[] { "UI/broken", "UI/sneaky" })
        {
            Assert.True(atlas.Find(bad).IsPlaceholder);
            Assert.Single(log, line => line.Contains(bad + ".svg"));
        }
        Assert.Equal(((byte)255, (byte)0, (byte)255, (byte)255), NearTop(atlas, atlas.Find("UI/broken")));
        Assert.True(atlas.Find("UI/never-drawn").IsPlaceholder);
        // Two lines for the two bad files: the lookup of a path that does not exist, just above,
        // returns the placeholder without logging.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_drawing_inside_a_clear_canvas_is_stored_without_the_border_and_its_cell_says_which_part_it_is()
    {
        // A 10 x 6 red block at (20, 8) of an 80 x 40 canvas; a wholly clear canvas keeps one pixel.
        folder.Write("UI/small", """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40" data-ppu="1"><rect x="20" y="8" width="10" height="6" fill="#ff0000"/></svg>""");
        folder.Write("UI/clear", """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 80 40" data-ppu="1"><rect width="10" height="6" fill="none"/></svg>""");

        SvgAtlas atlas = Build();

        AtlasEntry small = atlas.Find("UI/small");
        // One clear pixel stays on each side, so filtering at the cut fades as before.
        Assert.Equal((12, 8), (small.Width, small.Height));
        // The block covers x 20-30 and y 8-14; a pixel more on each side makes 19-31 and 7-15,
        // held as fractions of the 80 x 40 canvas.
        Assert.Equal((19 / 80f, 7 / 40f, 31 / 80f, 15 / 40f), (small.Left, small.Top, small.Right, small.Bottom));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(atlas, small));
        AtlasEntry clear = atlas.Find("UI/clear");
        Assert.Equal((1, 1), (clear.Width, clear.Height));
        // Art that reaches the edges of its canvas is neither cut nor given a border, so its cell
        // is the whole canvas.
        AtlasEntry red = atlas.Find("UI/red");
        Assert.Equal((0f, 0f, 1f, 1f), (red.Left, red.Top, red.Right, red.Bottom));
    }

    [Fact]
    public void A_second_build_of_unchanged_art_comes_from_the_cache_and_a_changed_file_rasterises_again()
    {
        SvgAtlas first = Build();
        SvgAtlas second = Build();
        folder.Write("UI/red", Blue);
        SvgAtlas third = Build();

        Assert.Equal((false, true, false), (first.FromCache, second.FromCache, third.FromCache));
        Assert.Equal(0, second.RasterisedCount);
        Assert.Equal(first.Find("UI/red"), second.Find("UI/red"));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Centre(third, third.Find("UI/red")));
        // The third build must not leave the index of the earlier art behind beside its own.
        Assert.Single(Directory.GetFiles(Cache, "*.json"));
    }

    [Theory]
    [InlineData("*.json", "{ not json")]
    [InlineData("*.page", "not a page")]
    public void A_damaged_cache_is_reported_and_rebuilt(string damaged, string junk)
    {
        Build();
        foreach (string file in Directory.GetFiles(Cache, damaged))
            File.WriteAllText(file, junk);
        // The first build has already logged the two bad drawings; clearing leaves only what the
        // rebuild says.
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable"));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(rebuilt, rebuilt.Find("UI/red")));
        // One more build shows that the rebuild replaced the damaged files; otherwise each start
        // would draw the art again.
        Assert.True(Build().FromCache, "the rebuilt atlas is cached again");
    }

    [Theory]
    [InlineData("Entries", "null")]
    [InlineData("Problems", "null")]
    [InlineData("Placeholder", "null")]
    [InlineData("PageCount", "1000000000")] // never allocated for
    public void An_index_with_a_part_missing_or_absurd_is_reported_and_rebuilt(string part, string value)
    {
        Build();
        string index = Directory.GetFiles(Cache, "*.json").Single();
        var json = JsonNode.Parse(File.ReadAllText(index))!.AsObject();
        // Parsing "null" yields a null node, so the property stays in the file with the JSON value
        // null and is not removed.
        json[part] = JsonNode.Parse(value);
        File.WriteAllText(index, json.ToJsonString());
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable"));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(rebuilt, rebuilt.Find("UI/red")));
    }

    /// <summary>
    /// Each row pairs words the log must contain with the damage that causes them. The first
    /// overwrites bytes 4 to 11, the two sizes, and keeps the rest; the second drops the latter
    /// half of the file.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedPages => new()
    {
        // Never allocated for: the header is checked first.
        { "30000", page => [.. page[..4], .. BitConverter.GetBytes(30000), .. BitConverter.GetBytes(30000), .. page[12..]] },
        { "packed bytes", page => page[..(page.Length / 2)] },
    };

    [Theory]
    [MemberData(nameof(DamagedPages))]
    public void A_page_cut_short_or_claiming_a_huge_image_is_reported_and_rebuilt(string said, Func<byte[], byte[]> damage)
    {
        Build();
        string page = Directory.GetFiles(Cache, "*.page").First();
        File.WriteAllBytes(page, damage(File.ReadAllBytes(page)));
        // Makes the checksums agree with the damaged page, so the rejection has to come from
        // reading the page itself and not from a mismatch.
        ResealIndex();
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable") && line.Contains(said));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(rebuilt, rebuilt.Find("UI/red")));
        Assert.True(Build().FromCache, "the rebuilt atlas is cached again");
    }

    [Fact]
    public void A_screen_of_its_own_keeps_its_art_on_its_own_pages_and_the_play_art_shares_one_page()
    {
        foreach (string path in new[] { "UI/MainMenu/sign", "UI/MainMenu/board", "UI/PauseMenu/panel", "UI/InGame/shovel", "UI/Cursor/hand", "Plants/Pea/head" })
            folder.Write(path, Red);

        SvgAtlas atlas = Build();

        // UI/red lies directly under UI, in no screen's folder, so its page stands for the shared
        // one.
        int play = atlas.Find("UI/red").Page;
        foreach (string path in new[] { "UI/InGame/shovel", "UI/Cursor/hand", "Plants/Pea/head" })
            Assert.Equal(play, atlas.Find(path).Page);
        Assert.Equal(play, atlas.Placeholder.Page);
        int menu = atlas.Find("UI/MainMenu/sign").Page;
        Assert.Equal(menu, atlas.Find("UI/MainMenu/board").Page);
        // One page for play, one for the main menu and one for the pause menu; the page count
        // below then rules out a fourth.
        Assert.Equal(3, new[] { play, menu, atlas.Find("UI/PauseMenu/panel").Page }.Distinct().Count());
        Assert.Equal(3, atlas.PageCount);
    }

    [Fact]
    public void A_page_packs_in_bands_that_each_unpack_to_their_own_rows_and_together_to_the_page()
    {
        // 150 rows: two whole bands and a short last one.
        var rgba = new byte[37 * 150 * 4];
        // The fixed seed repeats the same bytes on every run, and random content makes rows put in
        // the wrong place show up.
        new Random(7).NextBytes(rgba);
        byte[] file = new AtlasPage(37, 150, rgba).ToFile();

        Assert.Equal((37, 150), AtlasPage.ReadSize(file, 4096));
        var whole = new byte[rgba.Length];
        Assert.True(AtlasPage.TryUnpack(file, whole));
        Assert.Equal(rgba, whole);
        Assert.Equal(3, AtlasPage.Bands(150));
        for (int band = 0; band < 3; band++)
        {
            (int top, int rows) = AtlasPage.BandSpan(150, band);
            // The buffer is sized for this band's own rows, since the last band is shorter than
            // the others.
            var part = new byte[37 * rows * 4];
            Assert.True(AtlasPage.TryUnpackBand(file, band, part));
            Assert.Equal(rgba.AsSpan(top * 37 * 4, part.Length).ToArray(), part);
        }
        // One pixel too few: a wrong buffer size is answered with false, not an exception.
        Assert.False(AtlasPage.TryUnpack(file, new byte[rgba.Length - 4]), "a buffer of another size is refused");
        byte[] noBlock = [.. file];
        // Zeroes the four bytes that follow the two sizes; ReadSize must throw even though the
        // width and height are still good.
        BitConverter.GetBytes(0).CopyTo(noBlock, 12);
        Assert.Throws<InvalidDataException>(() => AtlasPage.ReadSize(noBlock, 4096));
    }

    /// <summary>
    /// Needs a build beforehand, and throws unless the cache holds exactly one index.
    /// </summary>
    string IndexFile => Directory.GetFiles(Cache, "*.json").Single();

    // As if the cache had been written so: the index sealed again over the pages now on disk.
    void ResealIndex()
    {
        var index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllBytes(IndexFile))!;
        // Page files carry the index's name with -0, -1 and so on before the extension. The
        // checksums must be passed in page order.
        var pages = Enumerable.Range(0, index.PageCount).Select(i => AtlasChecksum.Of(File.ReadAllBytes(IndexFile.Replace(".json", $"-{i}.page"))));
        File.WriteAllBytes(IndexFile, JsonSerializer.SerializeToUtf8Bytes(AtlasChecksum.Sealed(index, pages)));
    }

    /// <summary>
    /// Leaves the stored checksum as it was, so unlike ResealIndex it produces an index that no
    /// longer matches its own seal.
    /// </summary>
    void EditIndex(Action<JsonObject> edit)
    {
        var json = JsonNode.Parse(File.ReadAllText(IndexFile))!.AsObject();
        edit(json);
        File.WriteAllText(IndexFile, json.ToJsonString());
    }

    // Each change keeps every entry inside its page, so only the checksum can tell.
    [Theory]
    [InlineData("Entries", "UI/red", "X")]
    [InlineData("Entries", "UI/red", "Width")]
    [InlineData("Placeholder", null, "Y")]
    public void One_changed_number_in_the_index_is_found_and_the_atlas_rebuilt(string part, string? entry, string field)
    {
        AtlasEntry before = Build().Find("UI/red");
        EditIndex(json =>
        {
            JsonNode node = entry is null ? json[part]! : json[part]![entry]!;
            // Lowers the number by one, such as a width of 40 to 39, which is still plausible by
            // itself.
            node[field] = node[field]!.GetValue<int>() - 1;
        });
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("unreadable (its index is damaged)"));
        // The rebuilt entry must equal the one from before the edit, so packing the same art has
        // to give the same places.
        Assert.Equal(before, rebuilt.Find("UI/red"));
        Assert.True(Build().FromCache, "the rebuilt atlas is cached again");
    }

    [Fact]
    public void A_page_replaced_by_another_good_image_is_found_and_the_atlas_rebuilt()
    {
        SvgAtlas first = Build();
        AtlasPage page = first.Page(0);
        // A copy, because page.Rgba must stay unchanged for the comparison at the end.
        byte[] other = [.. page.Rgba];
        AtlasEntry red = first.Find("UI/red");
        // Offset 2 is the blue byte, so one pixel inside the red drawing turns from red to
        // magenta. Size and format stay valid, and only the page's checksum in the index can show
        // the change.
        other[((red.Y + 5) * page.Width + red.X + 5) * 4 + 2] = 255;
        File.WriteAllBytes(Directory.GetFiles(Cache, "*-0.page").Single(), new AtlasPage(page.Width, page.Height, other).ToFile());
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("page 0 is damaged"));
        Assert.Equal(page.Rgba, rebuilt.Page(0).Rgba);
    }

    [Fact]
    public void A_page_that_is_a_link_to_an_endless_device_is_not_read_and_the_atlas_rebuilt()
    {
        Build();
        string page = Directory.GetFiles(Cache, "*-0.page").Single();
        File.Delete(page);
        // Reading this device to its end would never finish, so the link has to be noticed before
        // the content is read.
        File.CreateSymbolicLink(page, "/dev/zero");
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("unreadable") && line.Contains("link"));
        // Passes only if the rebuild put a real page where the link was.
        Assert.True(Build().FromCache);
    }

    [Fact]
    public void A_cache_from_before_the_checksums_is_rebuilt_once()
    {
        Build();
        EditIndex(json =>
        {
            // Both checksum properties go, which must be reported as an older version and not as
            // damage.
            json.Remove("PageChecksums");
            json.Remove("Checksum");
        });
        log.Clear();

        Assert.False(Build().FromCache);
        Assert.Single(log, line => line.Contains("older version"));
        Assert.True(Build().FromCache);
    }

    // Just inside the top edge, away from the placeholder's cross.
    static (byte, byte, byte, byte) NearTop(SvgAtlas atlas, AtlasEntry e)
    {
        AtlasPage page = atlas.Page(e.Page);
        // One row below the top edge and eight pixels right of the middle.
        int i = ((e.Y + 1) * page.Width + e.X + e.Width / 2 + 8) * 4;
        return (page.Rgba[i], page.Rgba[i + 1], page.Rgba[i + 2], page.Rgba[i + 3]);
    }
}
