using System.Text.Json;

namespace Lumenfold.Engine.Input;

/// <summary>One player's bindings of one category on one kind of controller. Changes are kept in the preferences.</summary>
public sealed class ControlMap
{
    private readonly InputPlayer owner;
    private readonly Binding[] defaults;
    private readonly string preferenceKey;
    private Binding[] bindings;

    internal ControlMap(InputPlayer owner, InputSetup.Map setup, IReadOnlyList<InputAction> actions)
    {
        this.owner = owner;
        (Kind, Category, Layout) = (setup.Controller, setup.Category, setup.Layout);
        preferenceKey = $"Bindings.{owner.Id}.{Kind}.{Category}.{Layout ?? 0}";
        defaults = [.. BindingText.Parse(setup.Bindings, Kind, actions)];
        bindings = Restore(actions) ?? defaults;
    }

    public ControllerKind Kind { get; }

    public int Category { get; }

    /// <summary>The keyboard layout that it belongs to; null when it serves all of them.</summary>
    public int? Layout { get; }

    /// <summary>Whether it belongs to the layout that its player has chosen.</summary>
    public bool IsInLayout => Layout is null || Layout == owner.KeyboardLayout;

    /// <summary>Whether it drives actions: it is in the player's layout, and its category is switched on.</summary>
    public bool Enabled => IsInLayout && owner.AreMapsEnabled(Category);

    /// <summary>The bindings; of those for one side of an action, the first is the one to show to the player.</summary>
    public ReadOnlySpan<Binding> Bindings => bindings;

    /// <summary>Goes back to the package's bindings, and saves the preferences without the player's.</summary>
    public void RestoreDefaults()
    {
        bindings = defaults;
        Host.Preferences.Remove(preferenceKey);
        Host.Preferences.Save();
    }

    internal InputPlayer Owner => owner;

    /// <summary>Gives an element to an action, and takes it from whatever it served before.</summary>
    internal void Rebind(Binding binding)
    {
        bindings = [binding, .. bindings.Where(old => old.Element != binding.Element)];
        Host.Preferences.SetText(preferenceKey, JsonSerializer.Serialize(BindingText.Format(bindings, Kind)));
        Host.Preferences.Save();
    }

    internal bool Binds(InputAction action)
    {
        foreach (var binding in bindings)
        {
            if (binding.Action.Id == action.Id)
                return true;
        }

        return false;
    }

    /// <summary>A binding with a modifier applies while that is held, and then hides the element's plain binding.</summary>
    internal bool Applies(Binding binding, Controller controller)
    {
        if (binding.Modifier is { } required)
            return controller.IsHeld(required);

        foreach (var other in bindings)
        {
            if (other.Element == binding.Element && other.Modifier is { } modifier && controller.IsHeld(modifier))
                return false;
        }

        return true;
    }

    private Binding[]? Restore(IReadOnlyList<InputAction> actions)
    {
        if (Host.Preferences.GetText(preferenceKey) is not { } json)
            return null;

        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json)
                ?? throw new JsonException("It is empty.");
            return [.. BindingText.Parse(stored, Kind, actions)];
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            Log.Warning("Ignoring the stored bindings {0}: {1}", preferenceKey, exception.Message);
            return null;
        }
    }
}
