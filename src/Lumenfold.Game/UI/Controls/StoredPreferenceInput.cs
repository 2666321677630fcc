/*
 * Enabling the component seeds a missing preference, copies the stored value into the control and
 * only then listens for changes, so that this first assignment does not come back through the new
 * listener. Each later change goes through Store, which writes a float for a slider and an int for
 * the other types, then raises Stored.
 */
namespace Lumenfold;

/// <summary>Binds the slider, toggle or drop-down on its object to a stored preference.</summary>
public sealed class StoredPreferenceInput : Component
{
    public string preferenceEntry = "";
    /// <summary>
    /// In stored units, not the control's: with divideBy at 100, a default of 0.5 puts a slider at
    /// 50.
    /// </summary>
    public float defaultValue;
    public InputType type;

    /// <summary>The control shows this many times what is stored.</summary>
    public float divideBy = 1;

    public enum InputType
    {
        Slider,
        Checkbox,
        Dropdown,
    }

    /// <summary>Raised once a change is in the preferences.</summary>
    public Signal Stored { get; } = new();

    protected override void OnEnable()
    {
        if (preferenceEntry.Length == 0)
            return;

        // Seeding goes through Store as well, so Stored is raised here before the control has its
        // value.
        if (!Host.Preferences.Has(preferenceEntry))
            Store(defaultValue);

        switch (type)
        {
            case InputType.Slider:
                var slider = Object.Require<Slider>();
                slider.Value = Host.Preferences.GetFloat(preferenceEntry) * divideBy;
                Listen(slider.Changed, value => Store(value / divideBy));
                break;

            case InputType.Checkbox:
                var toggle = Object.Require<Toggle>();
                toggle.IsOn = Host.Preferences.GetInt(preferenceEntry) == 1;
                Listen(toggle.Changed, isOn => Store(isOn ? 1 : 0));
                break;

            case InputType.Dropdown:
                var dropdown = Object.Require<Dropdown>();
                dropdown.Value = Host.Preferences.GetInt(preferenceEntry);
                Listen(dropdown.Changed, index => Store(index / divideBy));
                break;
        }
    }

    private void Store(float value)
    {
        // The cast below drops any fraction, so 2.7 is kept as 2.
        if (type == InputType.Slider)
            Host.Preferences.SetFloat(preferenceEntry, value);
        else
            Host.Preferences.SetInt(preferenceEntry, (int)value);

        Stored.Raise();
    }
}
