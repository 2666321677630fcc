namespace Lumenfold.Engine.Input;

/// <summary>A game's actions, players and default bindings, as its package holds them.</summary>
public sealed record InputSetup(
    InputAction[] Actions, InputSetup.Player SystemPlayer, InputSetup.Player[] Players, InputSetup.Source[] Sources)
{
    /// <summary>The control maps, gathered from the files beside the setup's own.</summary>
    public IReadOnlyList<Map> Maps { get; private init; } = [];

    /// <summary>Reads a folder's "Setup.json", and the files under its "Maps".</summary>
    public static InputSetup Read(ContentPackage package, string folder) => package.Read<InputSetup>($"{folder}/Setup.json") with
    {
        Maps = [.. package.List($"{folder}/Maps", "*.json").SelectMany(package.Read<Map[]>).OrderBy(map => map.Category)],
    };

    /// <summary>What a player starts with. Without a keyboard layout it has no keyboard.</summary>
    public sealed record Player(int[] EnabledCategories, int? KeyboardLayout = null, bool Mouse = false);

    /// <summary>A kind of virtual controller. One of each exists from the start, and may belong to a player.</summary>
    public sealed record Source(int Id, string Name, int? Player = null);

    /// <summary>The default bindings of one category for one kind of controller, as its file holds them.</summary>
    /// <param name="Bindings">
    /// The elements bound to each side of an action, by its descriptive name, as in "Next Timeline": ["Shift+T"].
    /// </param>
    /// <param name="Layout">The keyboard layout that the map is for, or null for every layout.</param>
    public sealed record Map(ControllerKind Controller, int Category, Dictionary<string, string[]> Bindings, int? Layout = null);
}
