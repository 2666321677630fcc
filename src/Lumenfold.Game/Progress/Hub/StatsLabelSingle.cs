namespace Lumenfold;

/// <summary>One line in the level. Its text is looked up as a key, so that built-in ones can be translated.</summary>
public sealed class StatsLabelSingle : WorldspaceUI<StatsLabelSingle>
{
    public LocalizedText text = null!;

    public static StatsLabelSingle Show(string text, Transform followTransform, Vector3 positionOffset)
    {
        var label = Open(followTransform, positionOffset);
        label.text.Key = text;
        return label;
    }
}
