namespace Lumenfold;

// Blocks that cut a circle of another palette into the picture.
public static partial class BlockCatalogue
{
    private const string ColorCategory = "Colours";

    private static Entry[] Colors() =>
    [
        Block(BlockType.ColorCircle, "Colour Circle", ColorCategory,
            () => Unseen(new CircleSplitLevelObject { m_curve = BeatCurves.Pulse })),
        Block(BlockType.ZoneCircle, "Zone Circle", ColorCategory, ZoneCircle),
        Block(BlockType.Portal, "Portal", ColorCategory, Portal, staysBehind: true),
        Block(BlockType.ClosedPortal, "Closed Portal", ColorCategory, ClosedPortal),
        Block(BlockType.PortalSize, "Portal Size", ColorCategory, () => Unseen(new HubPortalSizeOnEnable())),
    ];

    private static SceneObject ZoneCircle() => Unseen(new TzoneSplitLevelObject { Radius = 3, m_curve = BeatCurves.Pulse })
        .With(new PlayAudioOnBeat { eventRef = Sounds.Portal });

    // It shares its exit's cell and is solid like it, so only an arrival sets it off: a figure that comes back to the hub
    // is put down on the very exit it left by.
    private static SceneObject Portal() =>
        Unseen(new PortalSplitLevelObject { beatInfluence = 0.15f, m_curve = BeatCurves.Pulse })
            .Solid()
            .With(new Animator(PortalAnimations.Controller), new PlayAudioOnTrigger { eventRef = Sounds.Portal });

    private static SceneObject ClosedPortal() =>
        Unseen(new InactivePortalSplitLevelObject { innerRadius = 1.3f, beatInfluence = 0.05f, m_curve = BeatCurves.Pulse })
            .With(new Animator(PortalAnimations.Controller));
}
