/*
 * Holds the icons as path strings on a grid of about 24 units. Those passed by position give
 * filled shapes; those passed as Stroked give lines, whose thickness comes from PenWidth.
 */
namespace Lumenfold;

/// <summary>The pictures of the community menus.</summary>
public static class CommunityIcons
{
    public static readonly Sprite Spark = new("M12 1l3 8 8 3-8 3-3 8-3-8-8-3 8-3z");
    public static readonly Sprite Star = new("M12 1.5l3.2 6.9 7.5.9-5.5 5.2 1.4 7.4L12 18.2l-6.6 3.7 1.4-7.4-5.5-5.2 7.5-.9z");
    public static readonly Sprite Playlist = new("M15 13l8 4.5-8 4.5z", "M3 5h17M3 11h12M3 17h8");
    /// <summary>
    /// The head is a circle made of two half arcs, because an arc that ends where it starts draws
    /// nothing.
    /// </summary>
    public static readonly Sprite Person = new("M7.5 7a4.5 4.5 0 1 1 9 0a4.5 4.5 0 1 1-9 0zM3 22a9 8.5 0 0 1 18 0z");
    public static readonly Sprite Bookmark = new("M5 2h14v20l-7-5.5L5 22z");
    public static readonly Sprite Chat = new("M2 3h20v14H11l-6 5v-5H2z");
    public static readonly Sprite Globe =
        new(Stroked: "M2 12a10 10 0 1 0 20 0a10 10 0 1 0-20 0h20M12 2q-9 10 0 20q9-10 0-20") { PenWidth = 2 };

    public static readonly Sprite Plus = new(Stroked: "M12 4v16M4 12h16") { PenWidth = 3.5f };
    /// <summary>
    /// The last stroke is only 0.1 long, so that the pen's width turns it into the dot of the
    /// exclamation mark.
    /// </summary>
    public static readonly Sprite Warning = new(Stroked: "M12 3l10 18H2zM12 10v4.5M12 17.6v.1") { PenWidth = 2 };

    public static readonly Sprite Empty =
        new(Stroked: "M12 2.5l8.5 4.5v10L12 21.5 3.5 17V7zM3.5 7l8.5 4.5L20.5 7M12 11.5v10") { PenWidth = 1.6f };

    public static readonly Sprite Offline =
        new(Stroked: "M7 18a4.5 4.5 0 0 1-.5-9a6 6 0 0 1 11.5 1a4 4 0 0 1-.5 8zM4 3l16 18") { PenWidth = 1.6f };
}
