namespace Lawnguard.Desktop.Art;

/// <summary>Where one sprite sits in the atlas: its page and source rectangle in page pixels (y down).</summary>
public readonly record struct AtlasEntry(int Page, int X, int Y, int Width, int Height, bool IsPlaceholder);
