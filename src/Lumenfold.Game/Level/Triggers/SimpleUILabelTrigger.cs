/*
 * Supplies the text and offset, read from the block's data, with which the base class opens its
 * label on touch.
 */
namespace Lumenfold;

/// <summary>Shows a text beside its block. Its data is "text|x|y|z", with the label's offset.</summary>
public sealed class SimpleUILabelTrigger : LabelTrigger, ISerializableLevelObject
{
    private string text = "Put text here...";

    public void SetData(string data)
    {
        string[] pieces = data.Split('|');
        text = pieces[0];
        for (int axis = 0; axis < 3; axis++)
        {
            // An axis whose piece can't be read keeps its offset. "Hi|1|2" has no piece for Z, and
            // ElementAtOrDefault then gives null instead of throwing.
            if (NumberText.TryRead(pieces.ElementAtOrDefault(axis + 1), out float offset))
                positionOffset[axis] = offset;
        }
    }

    public string GetData() =>
        NumberText.Format("{0}|{1:G7}|{2:G7}|{3:G7}", text, positionOffset.X, positionOffset.Y, positionOffset.Z);

    protected override WorldspaceUI OpenLabel() => StatsLabelSingle.Show(text, Transform, positionOffset);
}
