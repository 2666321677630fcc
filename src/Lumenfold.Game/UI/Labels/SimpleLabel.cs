namespace Lumenfold;

/// <summary>A line of text beside something, such as a figure's name tag.</summary>
public sealed class SimpleLabel : WorldspaceUI<SimpleLabel>
{
    public Label labelText = null!;

    public static SimpleLabel? Show(string text, Transform followTransform, Vector3 offset)
    {
        if (WorldspaceUIManager.IfPresent is null)
        {
            Log.Error("Could not open {0}", nameof(SimpleLabel));
            return null;
        }

        var label = Open(followTransform, offset);
        label.labelText.Text = text;
        return label;
    }
}
