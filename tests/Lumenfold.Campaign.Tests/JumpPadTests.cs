namespace Lumenfold.Campaign.Tests;

/// <summary>The jump pads of the campaign, frame by frame along its routes.</summary>
public sealed class JumpPadTests
{
    /// <summary>Skylark chains its pads; the hub's stair throws the figure up a step at a time.</summary>
    [Theory]
    [InlineData("skylark")]
    [InlineData("atrium")]
    public void No_plate_passes_through_the_figure_on_the_shortest_route(string id)
    {
        using var folder = new TempFolder();
        string[] flags = [GameplayFlag.Beaten("prism"), GameplayFlag.GameBeaten];
        folder.Write("savedata/data.json", RecordJson.Write(new SaveData { Flags = [.. flags.Select(Set)] }));
        using var game = TestGame.Playing(id, folder);
        var watch = new SceneObject("Plate watch").Spawn().Add(new PlateWatch(game));
        var pilot = new Pilot(game);
        if (id == LevelIds.Hub)
        {
            // The stair's portal is the hub's way up; its route climbs every pad.
            pilot.FinishLevel(exitId: 4);
        }
        else
        {
            pilot.FinishLevel();
        }

        Assert.True(watch.Springs > 0, "No plate sprang under the figure.");
        Assert.True(watch.Faults.Count == 0, string.Join('\n', watch.Faults.Distinct().Take(20)));

        static GameplayFlag Set(string flag) => new() { id = flag, on = true };
    }

    /// <summary>After every frame, holds each plate near the figure's soles to below them.</summary>
    private sealed class PlateWatch(TestGame game) : Component
    {
        private (Transform Plate, float Resting)[] plates = [];

        public List<string> Faults { get; } = [];

        /// <summary>Frames on which a plate under the figure stood sprung.</summary>
        public int Springs { get; private set; }

        protected override void OnLateFrame()
        {
            if (game.Level is not { } level || game.Figure.Object.Get<FigureSoles>() is not { } soles)
                return;

            // The plates are found at rest, as the level stands before its first beat.
            if (plates.Length == 0 || plates[0].Plate.Object.IsDestroyed)
            {
                plates = [.. level.Object.SelfAndDescendants()
                    .Where(part => part.Name == BlockAnimations.Feature && part.GetInParents<JumpyPadBehaviour>() is not null)
                    .Select(part => (part.Transform, part.Transform.Position.Y + Meshes.JumpPlateTop))];
            }

            foreach (var (plate, resting) in plates)
            {
                var apart = soles.Position - plate.Position;
                if (MathF.Abs(apart.Y) > 1.5f || MathF.Max(MathF.Abs(apart.X), MathF.Abs(apart.Z)) >= Meshes.JumpPlateReach + 0.35f)
                    continue;

                float top = plate.Position.Y + Meshes.JumpPlateTop;
                if (top > resting + 0.05f)
                    Springs++;

                if (top > MathF.Max(resting, soles.Position.Y) + 1e-3f)
                    Faults.Add($"beat {game.Beats} +{game.Music.CurrentBeatTime:0.00}s: the plate at {plate.Position - level.Transform.Position} is {top - soles.Position.Y:0.00} into the figure, whose soles are at {soles.Position - level.Transform.Position}");
            }
        }
    }
}
