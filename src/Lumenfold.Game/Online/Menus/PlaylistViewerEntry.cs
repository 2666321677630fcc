/*
 * Assigning a level to a row fills its two labels, and submitting the row hands that level to the
 * viewer menu above it, which downloads and then plays it.
 */
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>One level of a list. Submitting it downloads and plays the level.</summary>
public sealed class PlaylistViewerEntry : Selectable, ISubmitListener
{
    public Label LevelName = null!;
    public Label CreatorName = null!;

    public LightLevel Level
    {
        get;
        set
        {
            field = value;
            UpdateContents();
        }
    } = null!;

    public void OnSubmit() =>
        Object.GetInParents<PlaylistViewerMenu>()!.Download(Level, CommunityPlay.PlayAndReturnTo<FeaturedLevelsMenu>);

    private void UpdateContents()
    {
        // A title over 64 runes keeps its first 63 and gains an ellipsis.
        LevelName.Text = ServiceContent.Title(Level.title);
        CreatorName.Text = ServiceContent.Nick(Level.creator);
    }
}
