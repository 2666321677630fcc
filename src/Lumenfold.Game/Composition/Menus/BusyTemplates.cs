/*
 * Builds two waiting dialogs: a spinner with a message, and a recorder's dialog whose text and
 * progress bar are stored in its menu, which can then update them.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The dialogs that only ask the player to wait.</summary>
public static class BusyTemplates
{
    public static SceneObject Service() => Dialog(
        new SpinnerMenu(),
        Row(Spinner(), Paragraph("COMMUNITY_BUSY", Theme.LeadType).Wide()).Spaced(24).Padded(new Edges(0, 16)));

    public static SceneObject Gif()
    {
        var menu = new GifRecorderUI { showCursor = false };
        return Dialog(menu, Text(style: Theme.LeadType).Out(out menu.text), ProgressBar().Out(out menu.slider), Note("GIF_HINT"));
    }
}
