/*
 * Setup fills the row from a music entry and makes one label for each of its variations. Selecting
 * the row or moving sideways then raises the shared static signal as a preview, and pressing the
 * row raises it as applied. The chosen variation outlives deselection, so coming back to the row
 * previews the same one again.
 */
namespace Lumenfold;

/// <summary>A row of the music picker. Left and right choose among the track's variations.</summary>
public sealed class MusicTrackSelectorButton : GenericButton, ISelectListener, IMoveListener
{
    /// <summary>The entry, the variation, and whether they are applied rather than previewed.</summary>
    public static readonly Signal<int, int, bool> OnMusicSelectionChanged = new();

    public Label displayName = null!;
    public SceneObject progressionButtonParent = null!;
    public required Template<Label> progressionButtonTemplate;

    private Label[] progressionButtons = [];
    private int entryIndex;
    private int currentMusicProgressionIndex;

    public void Setup(MusicDataContainer.MusicDataEntry entry, int entryIndex)
    {
        this.entryIndex = entryIndex;
        displayName.Text = entry.name
            + NumberText.Format(" ({0}/{1} @ {2} BPM)", entry.timeSignatureUpper, entry.timeSignatureLower, entry.bpm);
        var parent = progressionButtonParent.Transform;
        progressionButtons = [.. entry.progressionParameters.Select(_ => progressionButtonTemplate.Instantiate(parent))];
        Mark(null);
    }

    public override void Action() => OnMusicSelectionChanged.Raise(entryIndex, currentMusicProgressionIndex, true);

    public void OnSelect() => Preview();

    public void OnDeselect() => Mark(null);

    public void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Up or MoveDirection.Down)
            return;

        int step = direction == MoveDirection.Left ? -1 : 1;
        // With three variations, left from 0 gives -1, which wraps to 2, and right from 2 gives 3,
        // which wraps to 0.
        currentMusicProgressionIndex = (currentMusicProgressionIndex + step).Wrap(progressionButtons.Length);
        Preview();
    }

    private void Preview()
    {
        OnMusicSelectionChanged.Raise(entryIndex, currentMusicProgressionIndex, false);
        Mark(currentMusicProgressionIndex);
    }

    private void Mark(int? variation)
    {
        // Labels count from 1 but variations from 0, so variation 1 of three reads "1 [2] 3". Null
        // equals no index and leaves every label plain.
        foreach (var (index, label) in progressionButtons.Index())
            label.Text = NumberText.Format(index == variation ? "[{0}]" : "{0}", index + 1);
    }
}
