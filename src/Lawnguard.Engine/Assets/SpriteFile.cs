/*
 * Turns the root element of an SVG into a Sprite. The path overload of Read opens the file and
 * hands over to the stream overload, which checks the root, copies its attributes into a
 * dictionary and passes them to FromAttributes. The canvas is worked out first, because pivot,
 * foot and anchors are stored relative to the viewBox origin. Every number goes through Number, so
 * bad text ends in a FormatException, which Sprite.Read turns into a placeholder.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Lawnguard.Engine;

/// <summary>
/// Reads a sprite's metrics from the root <c>&lt;svg&gt;</c> element of its file: canvas (viewBox),
/// data-ppu, data-pivot, data-foot and data-anchor-NAME. Only the root element is read.
/// </summary>
internal static class SpriteFile
{
    public const float DefaultPpu = 128f;
    const string AnchorPrefix = "data-anchor-";

    /// <summary>
    /// With DTDs prohibited, a file holding a DOCTYPE throws XmlException, so Sprite.Read gives a
    /// missing sprite for it.
    /// </summary>
    static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>Parses the file's root attributes; throws IOException, XmlException or FormatException when it cannot.</summary>
    public static Sprite Read(string path, string file)
    {
        using var stream = SafeFile.OpenRead(file, followLink: true);
        return Read(path, stream);
    }

    public static Sprite Read(string path, Stream stream)
    {
        using var reader = XmlReader.Create(stream, Settings);
        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            throw new FormatException("the root element is not <svg>");
        return FromAttributes(path, ReadAttributes(reader));
    }

    static Dictionary<string, string> ReadAttributes(XmlReader reader)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        // From the element, the first call lands on its first attribute. Keys keep any namespace
        // prefix.
        while (reader.MoveToNextAttribute())
            attributes[reader.Name] = reader.Value;
        return attributes;
    }

    static Sprite FromAttributes(string path, Dictionary<string, string> a)
    {
        (Vector2 origin, Vector2 canvas) = Canvas(a);
        float ppu = a.TryGetValue("data-ppu", out string? p) ? Number(p, "data-ppu") : DefaultPpu;
        if (!(ppu > 0) || float.IsInfinity(ppu))
            throw new FormatException($"data-ppu must be a positive number, got '{p}'");
        // With viewBox "10 20 100 50", a data-pivot of "60 45" becomes (50, 25). The default, half
        // the canvas, is already relative to the origin, so nothing is subtracted; a missing foot
        // falls on the pivot.
        Vector2 pivot = a.TryGetValue("data-pivot", out string? pv) ? Pair(pv, "data-pivot") - origin : canvas / 2;
        Vector2 foot = a.TryGetValue("data-foot", out string? ft) ? Pair(ft, "data-foot") - origin : pivot;
        var anchors = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        // "data-anchor-neck" is stored as "neck"; one malformed anchor fails the whole sprite.
        foreach ((string name, string value) in a)
            if (name.StartsWith(AnchorPrefix, StringComparison.Ordinal))
                anchors[name[AnchorPrefix.Length..]] = Pair(value, name) - origin;
        // A fractional canvas rounds up, 100.5 to 101 pixels, while the pivot keeps its fraction.
        return new Sprite(path, (int)MathF.Ceiling(canvas.X), (int)MathF.Ceiling(canvas.Y), ppu, pivot, foot, anchors);
    }

    /// <summary>The viewBox origin and size; without a viewBox, width and height in pixels.</summary>
    static (Vector2 Origin, Vector2 Size) Canvas(Dictionary<string, string> a)
    {
        Vector2 origin = Vector2.Zero, size;
        // A viewBox wins over width and height, and a malformed one throws rather than falling
        // back to them.
        if (a.TryGetValue("viewBox", out string? viewBox))
        {
            float[] v = Numbers(viewBox, 4, "viewBox");
            (origin, size) = (new Vector2(v[0], v[1]), new Vector2(v[2], v[3]));
        }
        else if (a.TryGetValue("width", out string? w) && a.TryGetValue("height", out string? h))
            size = new Vector2(Pixels(w, "width"), Pixels(h, "height"));
        else
            throw new FormatException("no viewBox and no width/height");
        if (!(size.X > 0 && size.Y > 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
            throw new FormatException($"the canvas must have a positive size, got {size.X} x {size.Y}");
        return (origin, size);
    }

    static Vector2 Pair(string text, string what)
    {
        float[] v = Numbers(text, 2, what);
        return new Vector2(v[0], v[1]);
    }

    static float[] Numbers(string text, int count, string what)
    {
        // Dropping empty entries lets "0, 0 64 64" count as four numbers.
        string[] parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
            throw new FormatException($"{what} needs {count} numbers, got '{text}'");
        return Array.ConvertAll(parts, s => Number(s, what));
    }

    /// <summary>
    /// "64px" gives 64; other units, such as "100%", fail in Number.
    /// </summary>
    static float Pixels(string text, string what) =>
        Number(text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text, what);

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine; the finite check rejects "NaN" and
    /// overflow such as "1e99".
    /// </summary>
    static float Number(string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"{what} has a bad number '{text}'");
}
