using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// The one fragment shader every sprite and text draws through: it scales the tint back up (see
/// <see cref="TintCodec"/>) and turns brightness above 1 into light. Up to x1 the tint multiplies as
/// usual. Above it each channel lifts toward white by an amount that grows with its own value, so
/// dark lines stay dark and the sprite keeps its shading: a lit plant (x2.5) glows in its own
/// colours, and past that a hit flash (up to x4) also washes part of the way to white, paler than
/// the glow but never a white cut-out.
/// </summary>
internal static class TintShader
{
    // #version 330 links with raylib's default vertex shader; 100 does not.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 tint = fragColor.rgb * (255.0 / 64.0);
            vec3 base = texel.rgb * min(tint, vec3(1.0));
            vec3 boost = max(tint - 1.0, vec3(0.0));
            vec3 lit = 1.0 - (1.0 - base) * exp(-1.3 * base * boost);
            vec3 wash = 0.2 * clamp((tint - 2.5) / 1.5, 0.0, 1.0);
            finalColor = vec4(mix(lit, vec3(1.0), wash), texel.a * fragColor.a) * colDiffuse;
        }
        """;

    /// <summary>Loads the shader; null (and the caller falls back to plain tints) if the driver refuses it.</summary>
    public static Shader? Load()
    {
        Shader shader = Raylib.LoadShaderFromMemory(null, Fragment);
        bool custom = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        return custom ? shader : null;
    }
}
