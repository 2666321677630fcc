/*
 * Holds the campaign's blocks to their use in three ways: by data, by sound and by a walk through
 * the hub. The first test parses the built-in sketches and the editor's list without starting a
 * game. The other two run a TestGame, one with a Pilot on the surveyed route, the other with bare
 * key presses.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Campaign.Tests;

/// <summary>The blocks that a player can meet, and the unseen ones at work where the campaign has them.</summary>
public class BlockUseTests
{
    [Fact]
    public void Every_block_type_is_in_a_built_in_level_or_on_offer_in_the_editor()
    {
        var used = new ContentPackage(Path.Combine(LevelFiles.RepositoryRoot, "levels")).List("", "*.sketch")
            .Select(file => Sketch.Parse(Survey.ReadSketch(Path.GetFileNameWithoutExtension(file))))
            .SelectMany(level => level.serializedLevelObjects, (_, block) => block.Type);
        var offered = EditorSetup.Config().placeableBlockIds.Select(id => (BlockType)id);
        // A type passes if either source has it; those found in neither are what a failure prints.
        Assert.Empty(Enum.GetValues<BlockType>().Except([.. used, .. offered]));
    }

    [Theory]
    [InlineData("skylark", "event:/sfx/lark", 18)] // Nine pads, each on landing and on taking off.
    [InlineData("skylark", Sounds.Crumble, 2)]
    [InlineData("lumenfold", Sounds.Portal, 5)]
    public void The_blocks_on_the_shortest_route_sound_as_often_as_they_should(string id, string sound, int times)
    {
        using var game = TestGame.Playing(id);
        int heard = 0;
        // Each turn overwrites the count instead of adding to it, so the figure after the last
        // turn is the one compared.
        new Pilot(game) { AfterTurn = (_, _) => heard = game.Headless.Audio.CountStarted(sound) }.Play(new Survey(id).Shortest!);
        Assert.Equal(times, heard);
    }

    [Fact]
    public void Whoever_has_seen_the_credits_can_roll_them_again_from_the_hub()
    {
        using var folder = new TempFolder();
        // The first game is disposed before the second opens the same folder, so the hub learns of
        // the credits from what was saved.
        using (var finale = TestGame.Playing("credits", folder))
            finale.RunUntil(() => finale.TopMenu is MainMenu, seconds: 60);

        using var game = TestGame.Playing(LevelIds.Hub, folder);
        game.Step(Key.Up, Key.Up, Key.Right, Key.Right, Key.Up, Key.Right, Key.Up, Key.Up, Key.Right, Key.Right, Key.Up, Key.Up);
        game.RunUntil(() => game.TopMenu is CreditsMenu);
        game.RunUntil(() => CreditsMenu.Instance!.plates[^1].ActiveSelf, seconds: 40);
        game.RunSeconds(15);
        Assert.Equal((GameState.titlescreen, LevelIds.Title), (game.Manager.CurrentState, game.Manager.CurrentLevelId));
        Assert.IsType<MainMenu>(Assert.Single(MenuManager.Instance.Menus));
        Assert.Equal(0, game.Music.GetParameter(MusicParameters.LevelIndex));
    }
}
