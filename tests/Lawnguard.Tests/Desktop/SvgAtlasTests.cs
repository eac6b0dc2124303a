using System.Text.Json;
using System.Text.Json.Nodes;
using Lawnguard.Desktop.Art;
using Lawnguard.Tests.Assets;

namespace Lawnguard.Tests.Desktop;

public sealed class SvgAtlasTests : IDisposable
{
    const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#ff0000"/></svg>""";
    const string Blue = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#0000ff"/></svg>""";

    readonly TempAssetFolder folder = new();
    readonly List<string> log = [];
    string Cache => Path.Combine(folder.Root, "cache");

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
        AtlasPage page = atlas.Pages[e.Page];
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
        Assert.Equal(2, log.Count);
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
        Assert.Single(Directory.GetFiles(Cache, "*.json"));
    }

    [Theory]
    [InlineData("*.json", "{ not json")]
    [InlineData("*.png", "not a png")]
    public void A_damaged_cache_is_reported_and_rebuilt(string damaged, string junk)
    {
        Build();
        foreach (string file in Directory.GetFiles(Cache, damaged))
            File.WriteAllText(file, junk);
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable"));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(rebuilt, rebuilt.Find("UI/red")));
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
        json[part] = JsonNode.Parse(value);
        File.WriteAllText(index, json.ToJsonString());
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable"));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Centre(rebuilt, rebuilt.Find("UI/red")));
    }

    [Fact]
    public void A_page_whose_header_claims_a_huge_image_is_rebuilt_without_allocating_it()
    {
        Build();
        string page = Directory.GetFiles(Cache, "*.png").First();
        File.WriteAllBytes(page, PngHeaderOnly(30000, 30000));
        ResealIndex();
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Contains(log, line => line.Contains("unreadable") && line.Contains("30000"));
        Assert.True(Build().FromCache, "the rebuilt atlas is cached again");
    }

    string IndexFile => Directory.GetFiles(Cache, "*.json").Single();

    // As if the cache had been written so: the index sealed again over the pages now on disk.
    void ResealIndex()
    {
        var index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllBytes(IndexFile))!;
        var pages = Enumerable.Range(0, index.PageCount).Select(i => AtlasChecksum.Of(File.ReadAllBytes(IndexFile.Replace(".json", $"-{i}.png"))));
        File.WriteAllBytes(IndexFile, JsonSerializer.SerializeToUtf8Bytes(AtlasChecksum.Sealed(index, pages)));
    }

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
            node[field] = node[field]!.GetValue<int>() - 1;
        });
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("unreadable (its index is damaged)"));
        Assert.Equal(before, rebuilt.Find("UI/red"));
        Assert.True(Build().FromCache, "the rebuilt atlas is cached again");
    }

    [Fact]
    public void A_page_replaced_by_another_good_image_is_found_and_the_atlas_rebuilt()
    {
        SvgAtlas first = Build();
        AtlasPage page = first.Pages[0];
        byte[] other = [.. page.Rgba];
        AtlasEntry red = first.Find("UI/red");
        other[((red.Y + 5) * page.Width + red.X + 5) * 4 + 2] = 255;
        PngFile.Write(Directory.GetFiles(Cache, "*-0.png").Single(), page.Width, page.Height, other);
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("page 0 is damaged"));
        Assert.Equal(page.Rgba, rebuilt.Pages[0].Rgba);
    }

    [Fact]
    public void A_page_that_is_a_link_to_an_endless_device_is_not_read_and_the_atlas_rebuilt()
    {
        Build();
        string page = Directory.GetFiles(Cache, "*-0.png").Single();
        File.Delete(page);
        File.CreateSymbolicLink(page, "/dev/zero");
        log.Clear();

        SvgAtlas rebuilt = Build();

        Assert.False(rebuilt.FromCache);
        Assert.Single(log, line => line.Contains("unreadable") && line.Contains("link"));
        Assert.True(Build().FromCache);
    }

    [Fact]
    public void A_cache_from_before_the_checksums_is_rebuilt_once()
    {
        Build();
        EditIndex(json =>
        {
            json.Remove("PageChecksums");
            json.Remove("Checksum");
        });
        log.Clear();

        Assert.False(Build().FromCache);
        Assert.Single(log, line => line.Contains("older version"));
        Assert.True(Build().FromCache);
    }

    // A well-formed PNG of the given size whose few pixel bytes stop short: only the header is big.
    static byte[] PngHeaderOnly(int width, int height) =>
    [
        .. new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 },
        .. Chunk("IHDR", [.. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0]),
        .. Chunk("IDAT", [0x78, 0x9C, 0x63, 0x00, 0x00, 0x00, 0x01, 0x00, 0x01]),
        .. Chunk("IEND", []),
    ];

    static byte[] Chunk(string type, byte[] data)
    {
        byte[] body = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        return [.. BigEndian(data.Length), .. body, .. BigEndian((int)Crc32(body))];
    }

    static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    // Just inside the top edge, away from the placeholder's cross.
    static (byte, byte, byte, byte) NearTop(SvgAtlas atlas, AtlasEntry e)
    {
        AtlasPage page = atlas.Pages[e.Page];
        int i = ((e.Y + 1) * page.Width + e.X + e.Width / 2 + 8) * 4;
        return (page.Rgba[i], page.Rgba[i + 1], page.Rgba[i + 2], page.Rgba[i + 3]);
    }
}
