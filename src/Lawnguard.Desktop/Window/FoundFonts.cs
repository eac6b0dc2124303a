using Lawnguard.Desktop.Fonts;

namespace Lawnguard.Desktop.Window;

/// <summary>The game's texts and the fonts found to draw them (or why there are none).</summary>
internal sealed record FoundFonts(List<string> Texts, (IReadOnlyList<FontData> Found, string? Reason) Fonts);
