using Size = (int Width, int Height);

namespace Lumenfold.Desktop.Windowing;

/// <summary>Which window sizes a screen has room for, once its panels and the window's own frame are taken off.</summary>
internal static class WindowFit
{
    /// <summary>For a screen that does not say how large it is.</summary>
    public static readonly Size StandardSize = (1280, 720);

    // A window can take any size, however few modes its screen reports. These keep the picture's shape.
    private static readonly Size[] CommonSizes =
    [
        (960, 540), (1024, 576), (1152, 648), StandardSize, (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
    ];

    /// <summary>
    /// The size of a new window: the largest common one, turned as the screen is, that fits and is no larger than the standard
    /// size grown by the screen's scaling.
    /// </summary>
    /// <param name="usable">The screen's area without its panels; empty when the screen says nothing.</param>
    /// <param name="frame">The width and the height that the window manager's frame adds to a window.</param>
    public static Size First(Size usable, Size frame, float scale)
    {
        var room = Room(usable, frame);
        if (room.Width <= 0 || room.Height <= 0)
            return StandardSize;

        bool portrait = room.Height > room.Width;
        var standard = Turned(StandardSize, portrait);
        var cap = ((int)(standard.Width * Math.Max(1, scale)), (int)(standard.Height * Math.Max(1, scale)));
        var found = Sizes(portrait).Where(size => Fits(size, room) && Fits(size, cap)).ToList();
        return found.Count > 0 ? found[^1] : Shaped(room, portrait);
    }

    /// <summary>The sizes that a window can take on the screen, smallest first, the first window's size among them.</summary>
    public static List<Size> Offered(Size usable, Size frame, float scale)
    {
        var room = Room(usable, frame);
        bool portrait = room.Height > room.Width;
        return [.. Sizes(portrait).Where(size => Fits(size, room)).Append(First(usable, frame, scale)).Distinct().Order()];
    }

    /// <summary>Whether a window of that size, frame and all, lies within the usable area.</summary>
    public static bool Fits(Size size, Size usable, Size frame) =>
        usable is { Width: <= 0 } or { Height: <= 0 } || Fits(size, Room(usable, frame));

    private static Size Room(Size usable, Size frame) =>
        (usable.Width - Math.Max(0, frame.Width), usable.Height - Math.Max(0, frame.Height));

    private static bool Fits(Size size, Size room) =>
        size.Width <= room.Width && size.Height <= room.Height;

    private static IEnumerable<Size> Sizes(bool portrait) => CommonSizes.Select(size => Turned(size, portrait));

    private static Size Turned(Size size, bool portrait) =>
        portrait ? (size.Height, size.Width) : size;

    // A screen too small for every common size still gets the picture's shape, as large as it goes, in even pixels.
    private static Size Shaped(Size room, bool portrait)
    {
        var (longSide, shortSide) = portrait ? (room.Height, room.Width) : (room.Width, room.Height);
        int width = Math.Min(longSide, shortSide * 16 / 9) & ~1;
        var size = (Math.Max(320, width), Math.Max(180, width * 9 / 16 & ~1));
        return Turned(size, portrait);
    }
}
