namespace Lumenfold;

/// <summary>Selects the player's stored language, or else the device's.</summary>
public sealed class SetLanguageOnStart : Component
{
    protected override void OnFirstFrame() =>
        Host.Localiser.Language = Host.Preferences.GetText(Localiser.SelectedLanguageKey) ?? Host.Platform.Language;
}
