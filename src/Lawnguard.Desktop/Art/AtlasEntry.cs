namespace Lawnguard.Desktop.Art;

/// <summary>
/// Where one sprite sits in the atlas: its page and source rectangle in page pixels (y down), and
/// which part of the sprite's canvas that rectangle holds, as fractions from its top-left
/// (<see cref="Left"/>, <see cref="Top"/>, <see cref="Right"/>, <see cref="Bottom"/>): the clear
/// border round the drawing is trimmed off and not stored.
/// </summary>
public readonly record struct AtlasEntry(int Page, int X, int Y, int Width, int Height, bool IsPlaceholder,
    float Left = 0f, float Top = 0f, float Right = 1f, float Bottom = 1f);
