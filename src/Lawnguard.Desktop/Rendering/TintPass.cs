using Lawnguard.Engine;
using Raylib_cs;
using Color = Lawnguard.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Lawnguard.Desktop.Rendering;

/// <summary>
/// A drawing pass's shaders and blending. Plain tints (that only darken or fade) draw through
/// raylib's own shader; lit ones through <see cref="TintShader"/>, whose light math costs a
/// software GL about a quarter of the frame. <see cref="TintRuns"/> keeps the shader changes few.
/// </summary>
internal sealed class TintPass : IDisposable
{
    readonly Shader? shader;
    readonly TintRuns runs;

    TintPass(Shader? shader, Action<QuadDraw> draw)
    {
        this.shader = shader;
        runs = new TintRuns(UseLit, draw);
    }

    /// <summary>
    /// The pass with the tint shader; without it (a driver that refuses it) lit things draw at normal
    /// brightness. Quads go to <paramref name="draw"/> (raylib's DrawTexturePro by default).
    /// </summary>
    public static TintPass Load(Action<QuadDraw>? draw = null)
    {
        Shader? shader = TintShader.Load();
        if (shader is null)
            Log.Warn("render: the brightness shader did not load; lit sprites draw at normal brightness");
        return new TintPass(shader, draw ?? DrawQuad);
    }

    /// <summary>Starts drawing plain, with the blending that keeps the frame opaque.</summary>
    public void Begin()
    {
        runs.Begin();
        KeepFrameOpaque();
    }

    /// <summary>Draws what still waits and goes back to raylib's own shader and blending.</summary>
    public void End()
    {
        runs.Switch(false);
        Raylib.EndBlendMode();
    }

    /// <summary>Adds a textured quad in a colour, brightness and transparency.</summary>
    public void Add(Texture2D texture, Rectangle source, SpriteQuad quad, Color color, float brightness = 1f, float transparent = 1f)
    {
        bool lit = IsLit(color, brightness);
        runs.Add(new QuadDraw(texture, source, quad, Encode(lit, color, brightness, transparent), lit));
    }

    /// <summary>For drawing outside the quads (text): draws what waits, makes the colour's shader current and gives its tint.</summary>
    public RlColor TintNow(Color color)
    {
        bool lit = IsLit(color, 1f);
        runs.Switch(lit);
        return Encode(lit, color, 1f, 1f);
    }

    public void Dispose()
    {
        if (shader is { } s)
            Raylib.UnloadShader(s);
    }

    bool IsLit(Color color, float brightness) => shader is not null && !TintCodec.IsPlain(color, brightness);

    static RlColor Encode(bool lit, Color color, float brightness, float transparent) =>
        (lit ? TintCodec.Shaded : TintCodec.Plain).Encode(color, brightness, transparent);

    void UseLit(bool lit)
    {
        if (lit)
            Raylib.BeginShaderMode(shader!.Value);
        else
            Raylib.EndShaderMode();
    }

    static void DrawQuad(QuadDraw q) =>
        Raylib.DrawTexturePro(q.Texture, q.Source, q.Quad.Dest, q.Quad.Origin, q.Quad.Rotation, q.Tint);

    // Translucent paint must not punch holes in the frame's alpha: the frame is shown (and saved) as opaque.
    static void KeepFrameOpaque()
    {
        const int srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, one = 1, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
