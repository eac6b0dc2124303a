/*
 * Checks the icon file that ships beside the program and that it can be set on the shared test
 * window, which the collection opens first.
 */
using Lawnguard.Desktop.Window;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>The window carries the icon of the game's menu entry.</summary>
[Collection(TestWindowCollection.Name)]
public sealed class WindowIconTests
{
    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void The_icon_beside_the_executable_is_a_256_pixel_picture_and_goes_on_the_window()
    {
        using SKBitmap icon = SKBitmap.Decode(WindowIcon.File);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // A clear corner and a solid middle show that the transparency survived.
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(255, icon.GetPixel(128, 128).Alpha);

        Assert.True(WindowIcon.Set());
    }
}
