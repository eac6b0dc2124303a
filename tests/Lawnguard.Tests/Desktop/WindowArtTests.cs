/*
 * Checks how a window size becomes an art scale, and when WindowArt swaps its textures for ones at
 * a new scale. Load serves as the loader and records each scale asked for, so the test can tell
 * that no needless build took place.
 */
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Window;
using Lawnguard.Tests.Assets;

namespace Lawnguard.Tests.Desktop;

public sealed class WindowArtTests : IDisposable
{
    readonly TempAssetFolder folder = new();
    readonly List<float> loaded = [];

    public WindowArtTests() =>
        folder.Write("UI/red", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#ff0000"/></svg>""");

    public void Dispose() => folder.Dispose();

    SvgAtlas Load(float scale)
    {
        // The lock keeps the list whole if the loader is called from another thread.
        lock (loaded) loaded.Add(scale);
        return SvgAtlas.Build(folder.Assets, null, _ => { }, scale);
    }

    /// <summary>
    /// For 2560 x 1440, 4/3 is 10.67 eighths, which rounds to 11, or 1.375. The last two rows pin
    /// the limits: 4 is held to 2, and about 0.05 is raised to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1440, 1.375f)] // 4/3, to the nearest eighth
    [InlineData(1280, 720, 0.625f)]
    [InlineData(3840, 1080, 1f)] // a wide window letterboxes: its height decides
    [InlineData(7680, 4320, 2f)]
    [InlineData(100, 50, 0.25f)]
    public void The_art_scale_is_the_frames_scale_in_eighths(int width, int height, float scale) =>
        Assert.Equal(scale, SvgAtlas.ScaleFor(width, height));

    [Fact]
    public void Art_at_a_new_scale_comes_once_the_window_rests_and_a_minimised_window_changes_nothing()
    {
        using var art = new WindowArt(Load(1f), Load);
        // Building the first atlas went through Load as well; its entry must not count.
        loaded.Clear();

        for (int frame = 0; frame < 100; frame++)
            Assert.False(art.Follow(0, 0));
        for (int frame = 0; frame < 19; frame++)
            Assert.False(art.Follow(frame % 2 == 0 ? 2560 : 1280, frame % 2 == 0 ? 1440 : 720)); // still being dragged
        Assert.Empty(loaded);

        bool swapped = false;
        // Sleeps between calls to give the new art time to be built, and gives up after 1000
        // tries.
        for (int frame = 0; frame < 1000 && !swapped; frame++)
        {
            swapped = art.Follow(2560, 1440);
            if (!swapped) Thread.Sleep(5);
        }

        Assert.True(swapped, "the art at the new scale never came");
        Assert.Equal(1.375f, art.Textures.Scale);
        Assert.Equal([1.375f], loaded);
        Assert.False(art.Follow(2560, 1440));
    }
}
