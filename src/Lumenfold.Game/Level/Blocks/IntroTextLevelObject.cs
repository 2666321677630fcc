namespace Lumenfold;

/// <summary>A text in the level that turns to its next line on every beat.</summary>
public sealed class IntroTextLevelObject : Component, ISerializableLevelObject
{
    public string[] localizationIds = [];
    public LocalizedText text = null!;
    public bool loop;

    private int i;

    public string GetData() => (loop ? "loop;" : "noloop;") + string.Join(';', localizationIds);

    public void SetData(string data)
    {
        string[] pieces = data.Split(';');
        (loop, localizationIds) = (pieces[0] == "loop", pieces[1..]);
        Show(0);
    }

    protected override void OnEnable()
    {
        Listen(AudioManager.OnBeat, _ => Show(i + 1 < localizationIds.Length ? i + 1 : loop ? 0 : i));
        Show(0);
    }

    private void Show(int index)
    {
        i = index;
        text.Key = localizationIds.ElementAtOrDefault(i) ?? "";
        text.Object.GetInParents<CanvasGroup>()!.Alpha = text.Key.Length > 0 ? 1 : 0;
    }
}
