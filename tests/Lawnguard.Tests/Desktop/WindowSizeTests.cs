/*
 * Checks that FitWithin only shrinks and keeps the shape: 1920x1080 in a 1228x691 room is bound by
 * width, 1228 * 9/16 = 690.75, cut to 690, and a 0x0 room changes nothing.
 */
using Lawnguard.Desktop.Window;

namespace Lawnguard.Tests.Desktop;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1280, 720, 1728, 972, 1280, 720)]
    [InlineData(1920, 1080, 1728, 972, 1728, 972)]
    [InlineData(1920, 1080, 1228, 691, 1228, 690)]
    [InlineData(1920, 1080, 2000, 400, 711, 400)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void A_requested_window_size_shrinks_to_the_room_keeping_its_shape(int width, int height, int roomWidth, int roomHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), FullScreenSwitch.FitWithin(width, height, roomWidth, roomHeight));
}
