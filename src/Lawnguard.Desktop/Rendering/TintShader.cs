using Raylib_cs;

namespace Lawnguard.Desktop.Rendering;

/// <summary>The one fragment shader every sprite and text draws through: it scales the tint back up (see <see cref="TintCodec"/>).</summary>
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
            finalColor = texel * vec4(fragColor.rgb * (255.0 / 64.0), fragColor.a) * colDiffuse;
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
