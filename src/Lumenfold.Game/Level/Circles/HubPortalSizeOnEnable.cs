namespace Lumenfold;

/// <summary>Tells the portals to be big or small whenever it is shown. Its data is "true" or "false".</summary>
public sealed class HubPortalSizeOnEnable : Component, ISerializableLevelObject
{
    public static readonly Signal<bool> OnChange = new();

    public bool Big { get; private set; }

    public void SetData(string data) => Big = data == "true";

    public string GetData() => Big ? "true" : "false";

    protected override void OnEnable() => OnChange.Raise(Big);
}
