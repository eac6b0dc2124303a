/*
 * Checks the steps from a font on the machine to bytes the game can use: ranking the files found,
 * taking a plain face out of a collection, looking up glyphs and honouring the font option. Tests
 * that need an installed font are skipped without it. The last two cover gathering the game's
 * texts and turning texts into codepoints.
 */
using Lawnguard.Desktop.Fonts;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

public class FontLocatorTests
{
    const string Wqy = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    const string WqyPackage = "apt-get install fonts-wqy-microhei";
    const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    [FactWhenFileExists(Wqy, WqyPackage)]
    public void Face_0_of_the_installed_collection_is_a_working_font_with_chinese_and_latin()
    {
        // A .ttc file can hold several faces, so one is rebuilt as a standalone font before Skia
        // and the cmap lookup are both asked about the same bytes.
        byte[] face = TrueTypeCollection.PlainFace(File.ReadAllBytes(Wqy));

        using SKTypeface? typeface = SKTypeface.FromData(SKData.CreateCopy(face));
        Assert.NotNull(typeface);
        using SKFont font = new(typeface);
        foreach (char c in "第1关Aa")
        {
            Assert.NotEqual(0, font.GetGlyph(c));
            Assert.True(SfntCmap.HasGlyph(face, c), $"cmap lookup misses '{c}'");
        }
        // Glyph 0 is a font's missing-glyph slot, so a character the face lacks must give 0 here
        // and false from the cmap lookup.
        Assert.Equal(0, font.GetGlyph(0x1F600));
        Assert.False(SfntCmap.HasGlyph(face, 0x1F600));
    }

    [FactWhenFileExists(Wqy, WqyPackage)]
    public void Fontconfig_finds_the_chinese_font_first()
    {
        var rejected = new List<string>();
        FontData? font = FontLocator.SystemFonts(rejected).FirstOrDefault();

        Assert.True(font is not null, string.Join("; ", rejected));
        Assert.Contains("wqy-microhei", font.Description);
        Assert.True(SfntCmap.HasGlyph(font.Bytes, '关'));
    }

    [FactWhenFileExists(Droid, "apt-get install fonts-droid-fallback")]
    public void A_chinese_font_without_latin_letters_is_usable_but_not_one_with_both()
    {
        (byte[]? bytes, string? why) = FontLocator.Read(Droid);

        Assert.True(bytes is not null, why);
        Assert.False(FontLocator.HasLatinAndChinese(bytes));
        Assert.True(SfntCmap.HasGlyph(bytes, '关'));
    }

    [FactWhenFileExists(Wqy, WqyPackage)]
    public void The_font_option_wins_and_gives_plain_bytes()
    {
        (FontData? font, _) = FontLocator.Override(Wqy);

        Assert.NotNull(font);
        Assert.Contains("--font", font.Description);
        // A TrueType font opens with this version number, whereas a collection opens with the tag
        // ttcf, so the check shows the face was unpacked.
        Assert.Equal(0x00010000u, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.Bytes));
    }

    [Fact]
    public void A_font_option_that_is_absent_or_no_font_gives_a_reason()
    {
        string junk = Path.GetTempFileName();
        try
        {
            File.WriteAllText(junk, "no font here");
            foreach (string file in new[] { junk, "/nonexistent/font.ttf" })
            {
                (FontData? font, string? reason) = FontLocator.Override(file);
                Assert.Null(font);
                Assert.Contains(file, reason);
            }
        }
        finally
        {
            File.Delete(junk);
        }
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, so the path has to be turned down by its file type
    /// before any read.
    /// </summary>
    [Fact]
    public void A_font_option_naming_a_device_is_refused_without_reading_it()
    {
        (FontData? font, string? reason) = FontLocator.Override("/dev/zero");

        Assert.Null(font);
        Assert.Contains("not a regular file", reason);
    }

    [Fact]
    public void Wenquanyi_comes_first_then_fontconfigs_order_without_repeats()
    {
        // noto.ttc is listed twice and must stay once, at its first place, while wqy-microhei
        // moves from third to first.
        string[] found = ["/f/DroidSansFallbackFull.ttf", "/f/noto.ttc", "/f/wqy-microhei.ttc", "/f/noto.ttc"];

        Assert.Equal(["/f/wqy-microhei.ttc", "/f/DroidSansFallbackFull.ttf", "/f/noto.ttc"], FontLocator.PreferredOrder(found));
    }

    [Fact]
    public void The_games_own_texts_are_read_from_its_tables_and_assemblies()
    {
        List<string> literals = GameTexts.InFolder(AppContext.BaseDirectory);
        List<string> texts = GameTexts.All(AppContext.BaseDirectory);

        Assert.NotEmpty(literals);
        Assert.All(literals, t => Assert.Contains(t, c => c > '~'));
        Assert.Contains("十旗挑战：随机植物VS随机僵尸", texts);
        Assert.Contains("冒险模式", texts);
        Assert.Contains("Adventure", texts);
        Assert.Empty(GameTexts.InAssembly(Path.Combine(AppContext.BaseDirectory, "no-such.dll")));
    }

    [Fact]
    public void Codepoints_are_printable_ascii_and_every_character_used_once_in_order()
    {
        int[] points = Codepoints.Collect(["第1关", "关\n卡", "🌻"]);

        // Codes 32 to 126 are the 95 printable ASCII characters, so the 1 adds nothing new. The
        // rest follow by code, with 关 once, the line break dropped and the flower as one
        // codepoint, not two surrogates.
        Assert.Equal(Enumerable.Range(32, 95), points.Take(95));
        Assert.Equal(['关', '卡', '第', 0x1F33B], points.Skip(95));
    }
}
