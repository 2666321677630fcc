namespace Lumenfold.LevelBuilder;

internal sealed partial class RecordMaker
{
    /// <summary>The sides of an endless segment, in the order of their stored numbers.</summary>
    private static readonly string[] Sides = ["down", "up", "left", "right", "none"];

    /// <summary>Pickups in one cell of one section are the same pickup, whichever frames they show on.</summary>
    private readonly Dictionary<(Section, Vector3), int> pickupIds = [];

    private readonly int highestGivenPickupId = draft.Timelines.Concat<Section>(draft.States).Append(draft.Always)
        .SelectMany(section => section.Blocks)
        .Where(block => block.Type == BlockType.Pickup)
        .Max(block => (int?)NumberText.IntOrZero(block.Data)) ?? 0;

    private string ResolveData(Block block, Section section) => (block.Type, block.Data) switch
    {
        (BlockType.Pickup, null) => NumberText.Write(PickupId(section, block.Cell)),
        (BlockType.Exit or BlockType.Checkpoint, null) => "0",
        (BlockType.StateSwitch, var name) => Numbered(name, block, StateId),
        (BlockType.TimelineOn or BlockType.TimelineOff or BlockType.TimelineToggle, var name) =>
            Numbered(name, block, TimelineId),
        (BlockType.EndlessConnector, { } sides) =>
            string.Join('|', sides.Split('|').Select(side => Numbered(side, block, SideId))),
        _ => block.Data ?? "",
    };

    private int PickupId(Section section, Vector3 cell)
    {
        pickupIds.TryAdd((section, cell), highestGivenPickupId + pickupIds.Count + 1);
        return pickupIds[(section, cell)];
    }

    /// <summary>The number that a name stands for. A number stands for itself.</summary>
    private static string Numbered(string? name, Block block, Func<string, string, int> lookUp) => NumberText.Write(
        NumberText.TryRead(name, out int number)
            ? number
            : lookUp(name ?? throw new SketchException(block.Place, $"{block.Type} needs a target"), block.Place));

    private static int SideId(string name, string place) => Array.IndexOf(Sides, name) is >= 0 and var index
        ? index
        : throw new SketchException(place, $"'{name}' is none of {string.Join(", ", Sides)}");
}
