using System.Numerics;
using System.Text;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// The font every text draws with: a Chinese-and-Latin font found by <see cref="FontLocator"/>, its
/// atlas holding the codepoints the game's texts use. A text with a character not yet in the atlas
/// grows it (the font is loaded again with the larger set). With no usable font the built-in one
/// draws, and the log says so once.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Glyph height the atlas is rasterised at; smaller text samples its mipmaps.</summary>
    public const int BaseSize = 72;

    FontData? data;
    readonly SortedSet<int> codepoints;
    bool stale;

    GameFont(FontData? data, IEnumerable<string> texts)
    {
        this.data = data;
        codepoints = new SortedSet<int>(Codepoints.Collect(texts));
        Font = data is null ? Raylib.GetFontDefault() : Rasterise(data.Bytes);
    }

    public Font Font { get; private set; }

    /// <summary>Whether a real font is loaded (not the built-in fallback).</summary>
    public bool HasFont => data is not null;

    /// <summary>Locates and loads the font, logging what was chosen or why the built-in font is used.</summary>
    public static GameFont Load(string? fontOption, IEnumerable<string> texts) => Load(Find(fontOption), texts);

    /// <summary>
    /// The font file asked for, or a system font when it cannot be used, read into memory: no
    /// window is needed, so a start runs it alongside the art.
    /// </summary>
    public static (FontData? Found, string? Reason) Find(string? fontOption)
    {
        (FontData? found, string? reason) = FontLocator.Locate(fontOption);
        if (found is null && fontOption is not null)
        {
            Log.Warn($"text: {reason}; looking for a system font instead");
            (found, reason) = FontLocator.Locate(null);
        }
        return (found, reason);
    }

    /// <summary>Loads a found font into the window, logging what was chosen or why the built-in font is used.</summary>
    public static GameFont Load((FontData? Found, string? Reason) located, IEnumerable<string> texts)
    {
        (FontData? found, string? reason) = located;
        var font = new GameFont(found, texts);
        if (found is not null && !font.LoadedAsAsked())
        {
            font.data = null;
            reason = $"{found.Description} could not be loaded";
        }
        if (font.HasFont)
            Log.Info($"text: {found!.Description}, {font.codepoints.Count} characters");
        else
            Log.Warn($"text: {reason}; drawing with the built-in font, which has no Chinese characters");
        return font;
    }

    /// <summary>Notes the characters of a text about to be drawn; <see cref="Refresh"/> then adds the new ones.</summary>
    public void Require(string text)
    {
        if (data is null)
            return;
        foreach (Rune rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && codepoints.Add(rune.Value))
                stale = true;
    }

    /// <summary>Loads the font again when texts brought characters its atlas lacks.</summary>
    public void Refresh()
    {
        if (!stale || data is null)
            return;
        stale = false;
        Raylib.UnloadFont(Font);
        Font = Rasterise(data.Bytes);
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
        if (data is not null)
            Raylib.UnloadFont(Font);
    }

    // raylib returns its built-in font when it cannot read the data, so the size tells them apart.
    bool LoadedAsAsked() => Font.BaseSize == BaseSize && Font.GlyphCount > 0;

    Font Rasterise(byte[] bytes)
    {
        int[] points = codepoints.ToArray();
        Font font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, points, points.Length);
        Texture2D texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
