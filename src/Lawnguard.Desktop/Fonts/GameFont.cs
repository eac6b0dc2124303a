using System.Numerics;
using System.Text;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// The font every text draws with, its atlas holding the codepoints the game's texts use, each from the
/// first of the found fonts that has it (see <see cref="FontChain"/>): one font with both Chinese and
/// Latin letters where the machine has one, else several combined. A text with a character not yet
/// in the atlas grows it (the fonts are loaded again with the larger set). With no usable font the
/// built-in one draws, and the log says so once.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Glyph height the atlas is rasterised at; smaller text samples its mipmaps.</summary>
    public const int BaseSize = 72;

    IReadOnlyList<FontData> fonts;
    readonly SortedSet<int> codepoints;
    bool stale;

    GameFont(IReadOnlyList<FontData> fonts, IEnumerable<string> texts)
    {
        this.fonts = fonts;
        codepoints = new SortedSet<int>(Codepoints.Collect(texts));
        Font = fonts.Count == 0 ? Raylib.GetFontDefault() : Rasterise();
    }

    public Font Font { get; private set; }

    /// <summary>Whether a real font is loaded (not the built-in fallback).</summary>
    public bool HasFont => fonts.Count > 0;

    /// <summary>Locates and loads the fonts, logging what was chosen or why the built-in font is used.</summary>
    public static GameFont Load(string? fontOption, IReadOnlyCollection<string> texts) => Load(Find(fontOption, texts), texts);

    /// <summary>
    /// The fonts that supply the texts' characters, in order: the font file asked for first, then the
    /// system's, read into memory; no window is needed, so a start runs it alongside the art. When
    /// there are none, the reason.
    /// </summary>
    public static (IReadOnlyList<FontData> Found, string? Reason) Find(string? fontOption, IEnumerable<string> texts)
    {
        FontData? asked = null;
        if (fontOption is not null)
        {
            (asked, string? why) = FontLocator.Override(fontOption);
            if (asked is null)
                Log.Warn($"text: {why}; looking for a system font instead");
        }
        var rejected = new List<string>();
        IEnumerable<FontData> system = FontLocator.SystemFonts(rejected);
        (List<(FontData Font, int[] Codepoints)> sources, int[] missing) =
            FontChain.Assign(asked is null ? system : system.Prepend(asked), Has, Codepoints.Collect(texts));
        if (sources.Count == 0)
            return ([], rejected.Count == 0 ? "fontconfig offers no font (on Debian: apt-get install fonts-wqy-microhei)" : "no usable font: " + string.Join("; ", rejected));
        if (missing.Length > 0)
            Log.Warn($"text: no font has {Listed(missing)}; they draw as '?'");
        return (sources.ConvertAll(s => s.Font), null);
    }

    /// <summary>Loads the found fonts into the window, logging what was chosen or why the built-in font is used.</summary>
    public static GameFont Load((IReadOnlyList<FontData> Found, string? Reason) located, IEnumerable<string> texts)
    {
        (IReadOnlyList<FontData> found, string? reason) = located;
        var font = new GameFont(found, texts);
        if (found.Count > 0 && !font.LoadedAsAsked())
        {
            font.fonts = [];
            reason = $"{Named(found)} could not be loaded";
        }
        if (font.HasFont)
            Log.Info($"text: {Named(found)}, {font.codepoints.Count} characters");
        else
            Log.Warn($"text: {reason}; drawing with the built-in font, which has no Chinese characters");
        return font;
    }

    /// <summary>Notes the characters of a text about to be drawn; <see cref="Refresh"/> then adds the new ones.</summary>
    public void Require(string text)
    {
        if (fonts.Count == 0)
            return;
        foreach (Rune rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && codepoints.Add(rune.Value))
                stale = true;
    }

    /// <summary>Loads the font again when texts brought characters its atlas lacks.</summary>
    public void Refresh()
    {
        if (!stale || fonts.Count == 0)
            return;
        stale = false;
        Raylib.UnloadFont(Font);
        Font = Rasterise();
    }

    /// <summary>A text's size in design pixels at a glyph height: the widest line by the lines' advance.</summary>
    public Vector2 Measure(string text, float size, float lineSpacing)
    {
        if (text.Length == 0)
            return Vector2.Zero;
        Require(text);
        Refresh();
        string[] lines = text.Split('\n');
        float widest = lines.Max(line => MeasureLine(line, size).X);
        return new Vector2(widest, lines.Length * size * lineSpacing);
    }

    /// <summary>One line's size at a glyph height, in the same pixels the text is drawn in.</summary>
    public Vector2 MeasureLine(string line, float size) => Raylib.MeasureTextEx(Font, line, size, Spacing(size));

    /// <summary>The gap raylib adds between glyphs: none for a real font, a little for the built-in one.</summary>
    public float Spacing(float size) => HasFont ? 0f : size / 10f;

    public void Dispose()
    {
        if (fonts.Count > 0)
            Raylib.UnloadFont(Font);
    }

    // raylib returns its built-in font when it cannot read the data, so the size tells them apart.
    bool LoadedAsAsked() => Font.BaseSize == BaseSize && Font.GlyphCount > 0;

    // A machine with no Chinese font lacks hundreds of characters: the first few say enough.
    static string Listed(int[] codepoints)
    {
        const int Shown = 8;
        string first = string.Join(" ", codepoints.Take(Shown).Select(c => $"U+{c:X4}"));
        return codepoints.Length <= Shown ? first : $"{codepoints.Length} of the characters ({first} and {codepoints.Length - Shown} more)";
    }

    static string Named(IReadOnlyList<FontData> fonts) => fonts.Count == 1
        ? fonts[0].Description
        : $"no one font has every character, so {string.Join(" + ", fonts.Select(f => f.Description))} are combined";

    static bool Has(FontData font, int codepoint) => SfntCmap.HasGlyph(font.Bytes, codepoint);

    // Characters no font has are left out; raylib draws '?' for them.
    Font Rasterise()
    {
        (List<(FontData Font, int[] Codepoints)> sources, _) = FontChain.Assign(fonts, Has, codepoints);
        Font font = CombinedFont.Load(sources.ConvertAll(s => (s.Font.Bytes, s.Codepoints)), BaseSize);
        Texture2D texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
