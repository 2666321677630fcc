/*
 * Checks the arithmetic of WindowFit with plain numbers and no window: First picks the opening
 * size, Offered lists the sizes to choose from, and Fits judges one size with its frame added.
 */
using Lumenfold.Desktop.Windowing;

namespace Lumenfold.Window.Tests;

public sealed class WindowFitTests
{
    // The usable area, what the frame adds to the window, the screen's scaling, and the first window.
    [Theory]
    [InlineData(0, 0, 0, 0, 1, 1280, 720)]
    [InlineData(1920, 1080, 4, 28, 1, 1280, 720)]
    [InlineData(1366, 728, 4, 28, 1, 1152, 648)]
    [InlineData(1280, 1024, 10, 30, 1, 1152, 648)]
    [InlineData(960, 540, 4, 28, 1, 910, 510)]
    [InlineData(720, 1280, 4, 28, 1, 648, 1152)]
    [InlineData(1080, 1920, 4, 28, 1, 720, 1280)]
    [InlineData(3840, 2160, 4, 28, 1, 1280, 720)]
    [InlineData(3840, 2160, 8, 56, 2, 2560, 1440)]
    [InlineData(2560, 1440, 0, 0, 2, 2560, 1440)]
    [InlineData(2560, 1440, 8, 56, 2, 1920, 1080)]
    [InlineData(400, 300, 4, 28, 1, 396, 222)]
    public void The_first_window_fits_the_usable_area_less_its_frame_and_is_turned_as_the_screen_is(
        int usableWidth, int usableHeight, int frameWidth, int frameHeight, float scale, int width, int height)
    {
        var (usable, frame) = ((usableWidth, usableHeight), (frameWidth, frameHeight));

        // For 1366x728 less a frame of 4x28, 1362x700 is left: 1280x720 is too tall, so 1152x648
        // is expected.
        var first = WindowFit.First(usable, frame, scale);

        Assert.Equal((width, height), first);
        // The row without a usable area must pass as well, so Fits may not take zero for no room.
        Assert.True(WindowFit.Fits(first, usable, frame));
        Assert.Equal(usableHeight > usableWidth, first.Height > first.Width);
    }

    [Fact]
    public void A_window_is_offered_only_sizes_that_fit_beside_the_panels_with_its_frame()
    {
        var (usable, frame) = ((1366, 728), (4, 28));

        Assert.Equal([(960, 540), (1024, 576), (1152, 648)], WindowFit.Offered(usable, frame, scale: 1));
        Assert.False(WindowFit.Fits((1366, 768), usable, frame));
        // The width fits, but 720 + 28 = 748 is more than the 728 there are.
        Assert.False(WindowFit.Fits((1280, 720), usable, frame));
        Assert.Equal([(540, 960), (576, 1024), (648, 1152)], WindowFit.Offered((720, 1280), frame, scale: 1));
        // Even 960x540 is too tall here, 540 + 28 = 568 against 540, so one smaller size is
        // offered alone.
        Assert.Equal([(910, 510)], WindowFit.Offered((960, 540), frame, scale: 1));
    }
}
