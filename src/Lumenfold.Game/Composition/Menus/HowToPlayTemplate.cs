/*
 * Builds the how-to-play menu, whose five tabs explain steps, blocks, the illusion, badges and
 * playing together. Most pictures are small dioramas, chained together from cells along one axis
 * and coloured from the default palette. Lesson and Explained set a picture with its text, and
 * both take the title from a key and the explanation from that key with _TEXT added, so a new
 * topic needs both texts.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The five pages of how to play.</summary>
public static class HowToPlayTemplate
{
    /// <summary>
    /// Players are counted from 0 here, so 0 to 2 are shown keys and player 3 is shown a gamepad.
    /// </summary>
    private const int PlayersAtTheKeyboard = 3;

    private static readonly Vector3 Origin = Vector3.Zero;

    /// <summary>
    /// The palette is looked up at each read and must not be null, so it has to be registered
    /// before this menu is built; LumenfoldGame.Prepare does that.
    /// </summary>
    private static Palette Colors => Palette.GetPalette(Palette.DefaultName)!;

    private static Color[] Players => [Colors.playerOne, Colors.playerTwo, Colors.playerThree, Colors.playerFour];

    public static SceneObject Build() => Page(
        new HowToPlayMenu(),
        "MENU_HOW_TO_PLAY",
        Tabs(
            ("HOW_TAB_STEPS", Steps()),
            ("HOW_TAB_BLOCKS", Blocks()),
            ("HOW_TAB_ILLUSION", Illusion()),
            ("HOW_TAB_BADGES", Medals()),
            ("HOW_TAB_TOGETHER", Together())));

    private static SceneObject Steps()
    {
        var crossing = Ground(Origin, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back)
            .Figure(Colors.playersMixed, Origin);
        // The keys lie at fixed offsets from the middle of the picture. A change to the picture's
        // size or cells does not move them, so the offsets must be adjusted by hand.
        var keys = Box(
            BoundKey(Actions.MoveHorizontal, "Move Left", 32).Floating(Anchors.Center, -112, -14),
            BoundKey(Actions.MoveHorizontal, "Move Right", 32).Floating(Anchors.Center, 112, 22),
            BoundKey(Actions.MoveLateral, "Move Forward", 32).Floating(Anchors.Center, -76, 62),
            BoundKey(Actions.MoveLateral, "Move Back", 32).Floating(Anchors.Center, 84, -52));
        // The cells run from 0 to 3 with a ghost in place of cell 2, and the figure hops from cell
        // 1 onto it.
        var bridge = Ground(X(3))
            .Ghost(Theme.Muted, X(2))
            .Blocks(Colors.ground, Origin, X(1))
            .Figure(Colors.playersMixed, X(1))
            .Hop(Theme.Paper, X(1), X(2));
        return Split(
            Lesson("HOW_STEP", Box(crossing.Drawn().Sized(200, 150), keys)),
            Lesson("HOW_BEAT", bridge.Drawn())).Tall();
    }

    private static SceneObject Blocks()
    {
        var throwing = Ground(X(2)).Blocks(Colors.jumpy, Origin).Plate(Theme.Paper, Origin, 0.14f).Hop(Theme.Paper, Origin, X(2));
        return Column(
            Pair(
                Legend("HOW_SPIKES", Block(Colors.spikey).Spikes(Colors.spikey, Origin)),
                Legend("HOW_JUMP_PAD", throwing)),
            Pair(
                Legend("HOW_CHECKPOINT", Block(Colors.respawnOn).Ring(Theme.Ink, Origin)),
                Legend("HOW_SWITCH", Block(Colors.respawnOff).Plate(Colors.teleport, Origin, 0.06f))),
            Pair(
                Legend("HOW_GEM", Ground(Origin).Gem(Colors.teleport, Origin)),
                Legend("HOW_EXIT", Block(Colors.teleport).Gate(Colors.teleport, Origin)))).Tall();

        static Diorama Block(Color color) => new Diorama().Blocks(color, Origin);

        static SceneObject Pair(SceneObject left, SceneObject right) => Split(left, right).Spaced(Theme.SmallGap).Tall();

        static SceneObject Legend(string key, Diorama picture) =>
            Explained(key, picture.Drawn().Sized(92, Extent.Fill.AtMost(96)), Note(key + "_TEXT"));
    }

    private static SceneObject Illusion()
    {
        // Dividing by X scales the line of sight to an X of 1, so this goes 3 cells along X from
        // cell 2. With a line of sight of (1, -1, 1), far would be cell 2 plus (3, -3, 3). A shift
        // along the line of sight does not show on screen, so the far island seems to adjoin the
        // near one.
        var far = X(2) + CameraRig.LineOfSight / CameraRig.LineOfSight.X * 3;
        // Both pictures hold the same islands. The second passes a view vector of its own, which
        // reveals the gap that the first one hides.
        return Split(
            Lesson("HOW_ILLUSION", Islands(new Diorama()).Drawn()),
            Lesson("HOW_ILLUSION_TRUTH", Islands(new Diorama(new Vector3(1.4f, -1.9f, 5))).Drawn())).Tall();

        Diorama Islands(Diorama view) => view
            .Blocks(Colors.respawnOff, far, far + X(1))
            .Blocks(Colors.ground, Origin, X(1))
            .Figure(Colors.playersMixed, X(1))
            .Hop(Theme.Paper, X(1), far);
    }

    /// <summary>
    /// The rows follow LevelSelectMenu.Slots, so a badge added there also gets a row here and needs
    /// a rule text.
    /// </summary>
    private static SceneObject Medals() => Column([
        .. LevelSelectMenu.Slots.Select(badge => Explained(Badges.NameOf(badge), Medal(badge, 64), Rule(badge))),
        Note("HOW_BADGES_NOTE"),
    ]).Tall();

    /// <summary>
    /// The key ends in the enum member's name, so renaming a badge type breaks the link to its
    /// text. The threshold is turned into a percentage: 0.85 gives 85.
    /// </summary>
    private static SceneObject Rule(LevelSaveData.BadgeType badge) => Note("HOW_BADGE_" + badge)
        .Adjust<LocalizedText>(rule => rule.SetParameters(LevelStats.Instance.beatPrecisionThreshold * 100));

    private static SceneObject Together()
    {
        var party = Ground([.. Players.Select((_, player) => X(player))]);
        // Index numbers the players before Reverse turns them round, so the figures are added from
        // cell 3 down to cell 0 and still stand in their own cells.
        foreach (var (player, color) in Players.Index().Reverse())
            party.Figure(color, X(player));

        var seats = Column(Players.Select(Seat)).Wide();
        return Split(Lesson("HOW_DROP_IN", party.Drawn()), seats).Tall();

        static SceneObject Seat(Color color, int player) => Row(
                new Diorama().Figure(color, Origin).Drawn().Sized(40, 40),
                player < PlayersAtTheKeyboard ? Keys(player) : Row(Icon(Icons.Gamepad, 32), Note("HOW_GAMEPAD")).Wide())
            .Padded(new Edges(Theme.Gap, Theme.SmallGap))
            .Backed(Theme.Surface)
            .Tall();

        static SceneObject Keys(int player)
        {
            return Column(
                Row(Key(Actions.DropInOut), Note("HOW_JOIN")).Spaced(10),
                Row(
                    Key(Actions.MoveLateral, "Move Forward"),
                    Key(Actions.MoveHorizontal, "Move Left"),
                    Key(Actions.MoveLateral, "Move Back"),
                    Key(Actions.MoveHorizontal, "Move Right")).Spaced(4)).Spaced(4);

            // The seat's index serves as the player id, so the key shown is the one bound for that
            // player. Joining passes no side, as it is not split into directions here.
            SceneObject Key(string action, string side = "") =>
                BoundKey(action, side, 26).Adjust<ActionBindingUIElement>(key => key.playerId = player);
        }
    }

    /// <summary>A large picture over its explanation.</summary>
    private static SceneObject Lesson(string key, SceneObject picture) => Card(
        picture.Filling(),
        Text(key),
        Note(key + "_TEXT").Sized(Extent.Fit, Extent.Fit.AtLeast(70)).Aligned(Anchors.TopLeft)).Filling();

    /// <summary>A small picture beside its explanation.</summary>
    private static SceneObject Explained(string key, SceneObject picture, SceneObject explanation) =>
        Row(picture, Column(Text(key), explanation).Spaced(0).Wide())
            .Padded(new Edges(Theme.Gap, 6))
            .Backed(Theme.Surface)
            .Filling();

    /// <summary>
    /// Accepts both single cells and a spread sequence, and returns the diorama so that further
    /// calls can be chained.
    /// </summary>
    private static Diorama Ground(params IEnumerable<Vector3> cells) => new Diorama().Blocks(Colors.ground, cells);

    private static Vector3 X(int cells) => Vector3.Right * cells;
}
