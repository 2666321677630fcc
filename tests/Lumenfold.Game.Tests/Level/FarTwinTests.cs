using System.Globalization;
using System.Text;

namespace Lumenfold.Game.Tests;

/// <summary>
/// Every kind of block, on both frames of a blinking timeline, twice: once in the main camera's sight and once far off.
/// When a camera comes to the far ones, each must stand, look and be switched exactly as its near twin does, and none may be
/// heard as it catches up.
/// </summary>
public sealed class FarTwinTests
{
    private const int FarOff = 400;

    /// <summary>The near twins stand in a square below the start, out of the figure's way, a few kinds to a row.</summary>
    private const int RowLength = 8;

    private static readonly Vector3 NearCorner = new(-3, -2, -3);
    private static readonly Vector3 Far = new(FarOff, 0, 0);

    // What each kind needs in its data to be itself; the others need none.
    private static readonly Dictionary<BlockType, string> DataOf = new()
    {
        [BlockType.Ground] = "",
        [BlockType.Checkpoint] = "1",
        [BlockType.Exit] = "7",
        [BlockType.StateSwitch] = "0",
        [BlockType.CameraGravity] = "0",
        [BlockType.CameraSize] = "7",
        [BlockType.DarkModeSize] = "300",
        [BlockType.MusicParameter] = "twin|100|True",
        [BlockType.Label] = "Twin|0|1|0",
        [BlockType.IntroText] = "noloop;TWIN",
        [BlockType.HubZone] = "1",
        [BlockType.SetFlag] = "twin",
        [BlockType.SetFlagOnShow] = "twin",
        [BlockType.PaletteChange] = "Default",
        [BlockType.ColorCircle] = "Default|2|0",
        [BlockType.Portal] = "Default|Default|0",
        [BlockType.ClosedPortal] = "Default",
        [BlockType.PortalSize] = "true",
        [BlockType.Pickup] = "1",
        [BlockType.EndlessConnector] = "4|4",
        [BlockType.SoundOnShow] = Sounds.Step,
        [BlockType.SoundOnTouch] = Sounds.Step,
    };

    public enum Arrival
    {
        /// <summary>The camera follows in the late hooks, as the dolly does: what it finds is caught up before drawing.</summary>
        Brought,

        /// <summary>The camera is put there between frames, as at a respawn.</summary>
        Jumped,
    }

    /// <summary>
    /// After one, two and three beats, on a timeline of two frames and on one of three, where a far block may miss two
    /// beats' switches or find its frame come up again while it waits.
    /// </summary>
    public static TheoryData<int, int, Arrival> Visits
    {
        get
        {
            var visits = new TheoryData<int, int, Arrival>();
            foreach (int frames in new[] { 2, 3 })
            {
                foreach (int beats in new[] { 1, 2, 3 })
                {
                    foreach (var arrival in Enum.GetValues<Arrival>())
                        visits.Add(frames, beats, arrival);
                }
            }

            return visits;
        }
    }

    [Theory]
    [MemberData(nameof(Visits))]
    public void A_camera_that_comes_to_far_blocks_finds_each_as_its_near_twin_is(int frames, int beats, Arrival arrival)
    {
        var (level, kinds) = Twins(frames);
        using var game = TestGame.Playing(level);
        game.RunBeats(beats);

        // Some way into the beat, so that what began with it is under way; and the far twins behind, or this proves nothing.
        game.RunSeconds(0.1);
        Assert.NotEmpty(Differences(game, kinds));
        var eye = new SceneObject("Far eye").At(Far + NearCorner).Spawn(game.Level.Transform).Add(new Camera { Depth = -1 });
        if (arrival == Arrival.Brought)
        {
            eye.Transform.LocalPosition = Vector3.Zero;
            eye.Object.Add(new FollowInLateHook { To = game.Level.Transform.ToWorld(Far + NearCorner) });
        }

        // Nothing that catches up is heard: its twins in sight made their sounds when they were due.
        int sounds = game.Headless.Audio.Started.Count;
        game.RunFrames();
        AssertTwinsAlike(game, kinds);
        Assert.Equal(sounds, game.Headless.Audio.Started.Count);

        // And they go on alike.
        game.RunSeconds(0.2);
        AssertTwinsAlike(game, kinds);
    }

    /// <summary>
    /// What a block's looks do from frame to frame, whether or not they declare it, stays within the overhang that its
    /// stretch is looked for with: a picture moved further would be left out of date where a camera can see it.
    /// </summary>
    [Fact]
    public void Every_kind_keeps_its_pictures_within_the_overhang_of_its_cell_as_it_plays()
    {
        var (level, _) = Twins(frames: 2);
        using var game = TestGame.Playing(level);
        var reached = new SortedDictionary<string, float>(StringComparer.Ordinal);
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            game.RunFrames();
            Matrix4x4.Invert(game.Level.Transform.WorldMatrix, out var toLevel);
            foreach (var block in game.Level.AllLevelObjects)
            {
                var size = Vector3.Abs(block.Transform.LocalScale);
                float half = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2;
                var cell = new Bounds(block.InitialLocalPositionInLevel, new Vector3(half));
                foreach (var picture in block.Object.GetAllInChildren<Renderer>())
                {
                    var place = picture.Bounds.Transformed(toLevel);
                    var beyond = Vector3.Max(cell.Min - place.Min, place.Max - cell.Max);
                    float reach = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
                    string name = $"{(BlockType)block.Type} / {picture}";
                    if (reach > reached.GetValueOrDefault(name))
                        reached[name] = reach;
                }
            }
        }

        Assert.Empty(reached.Where(pair => pair.Value > Sight.PictureOverhang + 1e-3f)
            .Select(pair => $"{pair.Key}: {Format(pair.Value)}"));
    }

    private static void AssertTwinsAlike(TestGame game, BlockType[] kinds)
    {
        var differences = Differences(game, kinds);
        Assert.True(differences.Count == 0, $"camera {Camera.Main!.Transform.Position}\n" + string.Join('\n', differences));
    }

    /// <summary>Every line that differs, of every kind, so that a failure tells the whole story.</summary>
    private static List<string> Differences(TestGame game, BlockType[] kinds)
    {
        var near = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var far = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var block in game.Level.AllLevelObjects)
        {
            var place = block.InitialLocalPositionInLevel;
            bool isFar = place.X >= FarOff / 2;
            var twinPlace = isFar ? place - Far : place;
            int index = (int)(twinPlace.X - NearCorner.X) + RowLength * (int)(twinPlace.Z - NearCorner.Z);
            if (block.TimelineId < 0 || twinPlace.Y != NearCorner.Y || index < 0 || index >= kinds.Length)
                continue;

            string name = $"{kinds[index]} on frame {block.FrameId}";
            (isFar ? far : near)[name] = Described(block, twinPlace);
        }

        Assert.Equal(2 * kinds.Length, near.Count);
        Assert.Equal(near.Keys, far.Keys);

        return [.. near.Keys.SelectMany(name => near[name].Split('\n').Zip(far[name].Split('\n'))
            .Where(pair => pair.First != pair.Second)
            .Select(pair => $"{name}:\n  near {pair.First.Trim()}\n  far  {pair.Second.Trim()}"))];
    }

    /// <summary>
    /// Everything of a block that shows or acts: its objects' switches and poses, its components' switches and colours.
    /// </summary>
    private static string Described(LevelObject block, Vector3 place)
    {
        var text = new StringBuilder();
        foreach (var part in block.Object.SelfAndDescendants(includeInactive: true))
        {
            var transform = part.Transform;
            var position = part == block.Object
                ? transform.LocalPosition - (block.InitialLocalPositionInLevel - place)
                : transform.LocalPosition;
            text.Append(part.Name).Append(part.ActiveSelf ? " on" : " off")
                .Append(" at ").Append(Format(position))
                .Append(" turned ").Append(Format(transform.LocalRotation))
                .Append(" sized ").Append(Format(transform.LocalScale)).AppendLine();
            foreach (var component in part.Components.ToArray())
            {
                text.Append(part.Name).Append(" / ").Append(component.GetType().Name)
                    .Append(component.Enabled ? " enabled" : " disabled")
                    .Append(component.IsActiveAndEnabled ? " running" : " resting");
                // What a renderer that is switched off would look like does not show. Where each picks a random colour of
                // its own, only that it has one can be compared.
                if (component is Renderer { IsActiveAndEnabled: true } renderer)
                {
                    bool ownRandom = part.Get<RandomColorOnQuarterBeat>() is not null && renderer.ColorOverride is not null;
                    text.Append(" colour ").Append(ownRandom ? "random" : renderer.ColorOverride?.ToString() ?? "plain")
                        .Append(" flash ").Append(Format(renderer.Flash))
                        .Append(" entering ").Append(Format(renderer.EntranceLeft))
                        .Append(" material ").Append(renderer.Material)
                        .Append(renderer.MayBeSeen ? " seen" : " unseen");
                }

                if (component is Animator { IsActiveAndEnabled: true } animator)
                    text.Append(" speed ").Append(Format(animator.Speed));

                text.AppendLine();
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// A level whose start has every kind of block near it, on frame 0 and on frame 1 of a blinking timeline of so many
    /// frames, and the same again far off.
    /// </summary>
    private static (LevelData Level, BlockType[] Kinds) Twins(int frames)
    {
        string rest = new('.', frames - 1);
        var level = Sketch.Parse($"""
            map
              S#
            timeline blink
            map at=0,0,3
              #{rest} | .#{rest[1..]}
            """);
        int blink = level.serializedTimelines.Single(timeline => timeline.name == "blink").id;
        var kinds = Enum.GetValues<BlockType>();
        for (int index = 0; index < kinds.Length; index++)
        {
            var place = NearCorner + new Vector3(index % RowLength, 0, index / RowLength);
            string data = DataOf.GetValueOrDefault(kinds[index], "");
            if (kinds[index] is BlockType.TimelineOn or BlockType.TimelineOff or BlockType.TimelineToggle)
                data = blink.ToString(CultureInfo.InvariantCulture);

            foreach (var at in new[] { place, place + Far })
            {
                for (int frame = 0; frame < 2; frame++)
                    level.serializedLevelObjects.Add(new((int)kinds[index], blink, frame, at, data));
            }
        }

        return (level, kinds);
    }

    private static string Format(float value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    private static string Format(Vector3 value) => $"({Format(value.X)}, {Format(value.Y)}, {Format(value.Z)})";

    private static string Format(Quaternion value) =>
        $"({Format(value.X)}, {Format(value.Y)}, {Format(value.Z)}, {Format(value.W)})";

    private sealed class FollowInLateHook : Component
    {
        public Vector3 To { get; init; }

        protected override void OnLateFrame() => Transform.Position = To;
    }
}
