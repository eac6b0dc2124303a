using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Puts a font atlas (white glyphs, their coverage in the alpha) into the window as one channel, read
/// back as white with that channel for alpha: half the texture memory of raylib's grey + alpha atlas,
/// drawn the same. Where raylib's GL calls cannot be reached, or the GL does not take the channel
/// mapping, the grey + alpha atlas goes in as it is.
/// </summary>
internal static unsafe class AlphaAtlas
{
    const int Texture2DTarget = 0x0DE1, SwizzleRgba = 0x8E46, SwizzleA = 0x8E45, One = 1, Red = 0x1903;

    /// <summary>The texture of a grey + alpha atlas (whose grey is all white); the image stays the caller's.</summary>
    public static Texture2D Upload(Image grayAlpha)
    {
        (nint setAt, nint getAt) = TexParameterCalls();
        if (setAt == 0 || getAt == 0)
            return Raylib.LoadTextureFromImage(grayAlpha);
        var set = (delegate* unmanaged<int, int, int*, void>)setAt;
        var get = (delegate* unmanaged<int, int, int*, void>)getAt;
        Image coverage = AlphaOf(grayAlpha);
        Texture2D texture = Raylib.LoadTextureFromImage(coverage);
        Raylib.UnloadImage(coverage);
        int alphaFrom;
        int* white = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        set(Texture2DTarget, SwizzleRgba, white);
        get(Texture2DTarget, SwizzleA, &alphaFrom);
        Rlgl.DisableTexture();
        if (alphaFrom == Red)
            return texture;
        Raylib.UnloadTexture(texture);
        return Raylib.LoadTextureFromImage(grayAlpha);
    }

    // Every second byte of grey + alpha is the alpha.
    static Image AlphaOf(Image grayAlpha)
    {
        int pixels = grayAlpha.Width * grayAlpha.Height;
        var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
        var source = (byte*)grayAlpha.Data;
        for (int i = 0; i < pixels; i++)
            alpha[i] = source[2 * i + 1];
        return new Image { Data = alpha, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    // raylib keeps the GL calls it loaded in exported pointers (glTexParameteriv, glGetTexParameteriv); a build that hides them gives none.
    static (nint Set, nint Get) TexParameterCalls()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out nint set)
            || !NativeLibrary.TryGetExport(library, "glad_glGetTexParameteriv", out nint get))
            return (0, 0);
        return (*(nint*)set, *(nint*)get);
    }
}
