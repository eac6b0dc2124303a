using Lawnguard.Engine;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// Packs a colour, "_Brightness" and "_Transparent" into the vertex tint, so every sprite stays in
/// one draw batch. With <see cref="TintShader"/> RGB carries colour x brightness at 64 a unit (up to
/// about x4) and the shader scales it back; without the shader (a driver that refuses it) a unit
/// is 255 and brightness above 1 is lost.
/// </summary>
public readonly record struct TintCodec(float Unit)
{
    /// <summary>The shader's scale: tint byte 64 is x1.</summary>
    public static readonly TintCodec Shaded = new(64f);

    /// <summary>Raylib's plain tint.</summary>
    public static readonly TintCodec Plain = new(255f);

    public RlColor Encode(Color color, float brightness = 1f, float transparent = 1f) => new(
        Channel(color.r * brightness * Unit),
        Channel(color.g * brightness * Unit),
        Channel(color.b * brightness * Unit),
        Channel(color.a * transparent * 255f));

    static int Channel(float value) => float.IsFinite(value) ? (int)MathF.Round(Math.Clamp(value, 0f, 255f)) : 0;
}
