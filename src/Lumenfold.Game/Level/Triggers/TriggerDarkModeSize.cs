namespace Lumenfold;

/// <summary>Changes the radius of the light around the figures in a dark level. Its data is in hundredths.</summary>
public sealed class TriggerDarkModeSize : Component, ITriggerable, ISerializableLevelObject
{
    private const int DefaultHundredths = 200;

    // Kept as it is stored: through a float, some radii would lose a hundredth with every save.
    private int hundredths = DefaultHundredths;

    public float SetRadiusTo => hundredths / 100f;

    public void Trigger(PlayerBehavior player) => PlayerDarkModeBehaviour.Radius = SetRadiusTo;

    public void SetData(string data) => hundredths = NumberText.TryRead(data, out int read) ? read : DefaultHundredths;

    public string GetData() => NumberText.Write(hundredths);
}
