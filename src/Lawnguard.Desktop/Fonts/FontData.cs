namespace Lawnguard.Desktop.Fonts;

/// <summary>Plain TrueType/OpenType bytes ready for raylib, and where they came from (for the log).</summary>
public sealed record FontData(byte[] Bytes, string Description);
