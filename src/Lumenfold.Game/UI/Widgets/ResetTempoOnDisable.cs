namespace Lumenfold;

/// <summary>Resets the tempo when its toggle is switched off.</summary>
public sealed class ResetTempoOnDisable : Component
{
    protected override void OnEnable() => Listen(Object.Require<Toggle>().Changed, HandleChanged);

    private static void HandleChanged(bool isOn)
    {
        if (!isOn)
            AudioManager.Instance.ResetTempo();
    }
}
