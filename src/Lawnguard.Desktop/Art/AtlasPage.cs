namespace Lawnguard.Desktop.Art;

/// <summary>One atlas texture as straight-alpha RGBA bytes, row by row from the top, ready for upload.</summary>
public sealed record AtlasPage(int Width, int Height, byte[] Rgba);
