namespace Lumenfold.Engine.Localisation;

/// <summary>
/// While enabled, keeps the <see cref="Label"/> on its object showing the text of a key in the selected language.
/// </summary>
public sealed class LocalizedText(string key = "") : Component
{
    private object?[] parameters = [];

    /// <summary>Setting it shows the new text at once while the component is enabled. Empty leaves the label alone.</summary>
    public string Key
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = key;

    /// <summary>Sets the values of the text's numbered placeholders.</summary>
    public void SetParameters(params object?[] values)
    {
        parameters = values;
        Refresh();
    }

    protected override void OnEnable()
    {
        Listen(Host.Localiser.LanguageChanged, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        if (IsActiveAndEnabled && Key.Length > 0)
            Object.Require<Label>().Text = Host.Localiser.Format(Key, parameters);
    }
}
