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

    /// <summary>
    /// Whether the tint only darkens or fades (colour x brightness at most 1 on every channel): then
    /// raylib's plain shader draws it exactly as the tint shader would, and skips the light math.
    /// </summary>
    public static bool IsPlain(Color color, float brightness = 1f) =>
        color.r * brightness <= 1f && color.g * brightness <= 1f && color.b * brightness <= 1f;

    static int Channel(float value) => float.IsFinite(value) ? (int)MathF.Round(Math.Clamp(value, 0f, 255f)) : 0;
}
