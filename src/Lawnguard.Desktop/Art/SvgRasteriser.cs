using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Lawnguard.Desktop.Art;

/// <summary>Draws one SVG file into RGBA pixels with Svg.Skia, after checking it is plain, self-contained art.</summary>
internal static class SvgRasteriser
{
    static readonly XmlReaderSettings CheckSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>
    /// The SVG drawn to fill <paramref name="width"/> x <paramref name="height"/> pixels; throws
    /// XmlException or InvalidDataException for a file that cannot be drawn.
    /// </summary>
    public static RasterImage Rasterise(byte[] svg, int width, int height)
    {
        CheckSelfContained(svg);
        using var document = new SKSvg();
        SKPicture picture = document.Load(new MemoryStream(svg, writable: false))
            ?? throw new InvalidDataException("Svg.Skia could not read it");
        return Draw(picture, width, height);
    }

    /// <summary>
    /// Rejects DTDs (entities could pull in other files) and references to anything outside the
    /// file itself, so drawing an asset never reads beyond it.
    /// </summary>
    static void CheckSelfContained(byte[] svg)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), CheckSettings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (reader.LocalName is "image" or "foreignObject" or "script")
                throw new InvalidDataException($"<{reader.LocalName}> is not allowed in sprite art");
            string? href = reader.GetAttribute("href") ?? reader.GetAttribute("href", "http://www.w3.org/1999/xlink");
            if (href is not null && !href.StartsWith('#'))
                throw new InvalidDataException($"external reference '{href}' is not allowed in sprite art");
        }
    }

    static RasterImage Draw(SKPicture picture, int width, int height)
    {
        SKRect bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("the drawing is empty");
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidDataException($"cannot make a {width} x {height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        // The picture is in the SVG's width/height units; fit it to the canvas size.
        surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        var rgba = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* pixels = rgba)
                if (!surface.ReadPixels(straight, (nint)pixels, width * 4, 0, 0))
                    throw new InvalidDataException("reading the pixels back failed");
        }
        return new RasterImage(width, height, rgba);
    }
}
