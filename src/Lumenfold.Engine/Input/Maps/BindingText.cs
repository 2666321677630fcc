/*
 * Converts bindings between their written form and Binding records. ControlMap parses the setup's
 * defaults and the stored preferences with it, and formats its bindings after a rebind. Both
 * directions number an element by its index in ElementNames, so what one writes the other can
 * read.
 */
namespace Lumenfold.Engine.Input;

/// <summary>
/// Bindings as they are written down: descriptive names with their elements, as in "Next Timeline": ["Shift+T"].
/// </summary>
internal static class BindingText
{
    /// <exception cref="InvalidDataException">An action or an element does not exist.</exception>
    public static List<Binding> Parse(Dictionary<string, string[]> text, ControllerKind kind, IEnumerable<InputAction> actions)
    {
        List<Binding> bindings = [];
        foreach (var (name, chords) in text)
        {
            var action = actions
                .FirstOrDefault(action => action.DescriptiveName(Side.Positive) == name || action.Negative == name)
                ?? throw new InvalidDataException($"There is no action \"{name}\".");
            var side = action.Negative == name ? Side.Negative : Side.Positive;
            // JSON can hold null despite the declared types: a null list binds nothing, while a
            // null chord reaches the throw below.
            foreach (string? chord in chords ?? [])
            {
                // "T" has one part and is a plain element; "Shift+T" splits in two, with Shift as
                // the modifier. Three parts throw, and ControlMap then ignores stored bindings.
                bindings.Add(chord?.Split('+') switch
                {
                    [var element] => new Binding(action, side, ElementOf(element)),
                    [var modifier, var element] => new Binding(action, side, ElementOf(element), ElementOf(modifier)),
                    _ => throw new InvalidDataException($"\"{chord}\" is not a binding."),
                });
            }
        }

        return bindings;

        // Names must match exactly, case included; IndexOf gives -1 for an unknown one, which
        // throws.
        int ElementOf(string name) => Array.IndexOf(ElementNames(kind), name) is >= 0 and var element
            ? element
            : throw new InvalidDataException($"A {kind} has no \"{name}\".");
    }

    public static Dictionary<string, string[]> Format(IEnumerable<Binding> bindings, ControllerKind kind)
    {
        string[] names = ElementNames(kind);
        // Grouping keeps the order within a side, so the binding shown to the player stays first
        // after a reload.
        return bindings.GroupBy(binding => binding.DescriptiveName, Chord).ToDictionary(side => side.Key, side => side.ToArray());

        string Chord(Binding binding) =>
            binding.Modifier is { } modifier ? $"{names[modifier]}+{names[binding.Element]}" : names[binding.Element];
    }

    private static string[] ElementNames(ControllerKind kind) => kind switch
    {
        ControllerKind.Keyboard => Enum.GetNames<Key>(),
        ControllerKind.Mouse => Enum.GetNames<MouseButton>(),
        ControllerKind.Gamepad => Enum.GetNames<GamepadElement>(),
        _ => Enum.GetNames<VirtualElement>(),
    };
}
