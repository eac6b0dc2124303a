using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Rendering;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// The art at the scale the window shows it: when the window's size settles at another scale, the
/// art is rasterised (or read from the cache) at that scale in the background while the current art
/// is drawn, then swapped in.
/// </summary>
internal sealed class WindowArt(SvgAtlas first, Func<float, SvgAtlas> load) : IDisposable
{
    // A window being dragged larger changes its size every frame; its art follows once it rests.
    const int SteadyFrames = 20;

    Task<SvgAtlas>? coming;
    float wanted;
    int steady;

    public AtlasTextures Textures { get; private set; } = new(first);

    /// <summary>
    /// Follows a frame shown at <paramref name="width"/> x <paramref name="height"/> pixels; true when
    /// the art at a new scale has just taken the place of the old.
    /// </summary>
    public bool Follow(int width, int height)
    {
        if (coming is { IsCompleted: true } done)
        {
            coming = null;
            Textures.Dispose();
            Textures = new AtlasTextures(done.GetAwaiter().GetResult());
            return true;
        }
        // A minimised window has no size to follow.
        if (coming is not null || width < WindowPlacement.MinWidth || height < WindowPlacement.MinHeight)
            return false;
        float scale = SvgAtlas.ScaleFor(width, height);
        steady = scale == wanted ? steady + 1 : 0;
        wanted = scale;
        if (scale != Textures.Scale && steady >= SteadyFrames)
            coming = Task.Run(() => load(scale));
        return false;
    }

    public void Dispose() => Textures.Dispose();
}
