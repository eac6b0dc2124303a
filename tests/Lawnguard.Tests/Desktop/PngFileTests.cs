/*
 * Checks what PngFile.Write leaves on disk when something already lies at its target or at its
 * temporary path. Each test prepares that obstacle in a folder of its own, writes one red pixel
 * and inspects both paths.
 */
using Lawnguard.Desktop.Art;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

public sealed class PngFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lawnguard-png").FullName;
    string Shot => Path.Combine(dir, "shot.png");
    /// <summary>
    /// This has to be the name the writer itself uses; otherwise the obstacles would lie where it
    /// never looks.
    /// </summary>
    string Temp => Shot + ".tmp";

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static readonly byte[] RedPixel = [255, 0, 0, 255];

    [Fact]
    public void A_link_planted_at_the_temporary_path_is_not_followed()
    {
        string victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(Temp, victim);

        Assert.ThrowsAny<IOException>(() => PngFile.Write(Shot, 1, 1, RedPixel));

        Assert.Equal("keep me", File.ReadAllText(victim));
        // The link itself must survive too, so the writer may neither write through it nor replace
        // it.
        Assert.Equal(victim, new FileInfo(Temp).LinkTarget);
        Assert.False(File.Exists(Shot));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(Shot); // the rename over a folder fails

        Assert.ThrowsAny<IOException>(() => PngFile.Write(Shot, 1, 1, RedPixel));

        // The pixel data can be written here and only the last step fails, so this covers the
        // clean-up after a late failure.
        Assert.False(File.Exists(Temp));
    }

    [Fact]
    public void A_plain_file_left_by_an_interrupted_write_is_replaced()
    {
        File.WriteAllText(Temp, "half a png");

        PngFile.Write(Shot, 1, 1, RedPixel);

        Assert.False(File.Exists(Temp));
        (int width, int height, byte[] rgba) = Decoded(Shot);
        Assert.Equal((1, 1), (width, height));
        Assert.Equal(RedPixel, rgba);
    }

    // The written file as straight RGBA, decoded here rather than by the game, which never reads a PNG back.
    static (int Width, int Height, byte[] Rgba) Decoded(string file)
    {
        using SKCodec codec = SKCodec.Create(file);
        // Unpremultiplied RGBA in a fixed byte order lets the decoded bytes be compared directly
        // with those passed to the writer.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return (info.Width, info.Height, bitmap.Bytes);
    }
}
