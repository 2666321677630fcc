/*
 * Tests single trigger blocks: how they read their data text, how a music parameter responds to a
 * touch, and when a sound pad plays. Data texts are tried on a block taken straight from the pool.
 * The other tests walk the figure over a small sketch and look at the music parameters or at the
 * sounds that the headless audio has started.
 */
namespace Lumenfold.Game.Tests;

public sealed class TriggerTests
{
    /// <summary>
    /// Each row gives the text put in, the text read back and the expected error. A comma is taken
    /// as a decimal point, so 12,5 becomes 12.5, and an unreadable part falls back to a default of
    /// its kind. A music parameter with too few parts loses even its name, while a sound pad keeps
    /// its readable parts and fills in the rest.
    /// </summary>
    [Theory]
    [InlineData(BlockType.CameraSize, "12,5", "12.5", null)]
    [InlineData(BlockType.DarkModeSize, "29", "29", null)]
    [InlineData(BlockType.DarkModeSize, "x", "200", null)]
    [InlineData(BlockType.MusicParameter, "hub_kick|50| true", "hub_kick|50|True", null)]
    [InlineData(BlockType.MusicParameter, "hub_kick|50", "|0|False", "Data length mismatch")]
    [InlineData(BlockType.Pickup, "x", "0", "Could not parse pickupId data")]
    [InlineData(BlockType.SoundPad, "event:/sfx/block|2|x|1", "event:/sfx/block|2|0|1|1|1", "Could not parse from data string")]
    [InlineData(BlockType.ColorCircle, "Ember|x|0,5", "Ember|2.5|0.5", null)]
    [InlineData(BlockType.PortalSize, "True", "false", null)]
    [InlineData(BlockType.EndlessConnector, "1|9", "1|4", null)]
    public void A_data_text_is_read_as_far_as_it_makes_sense(BlockType type, string data, string written, string? error)
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        var block = game.Manager.GetObjectFromPool((int)type).Object.Require<ISerializableLevelObject>();
        block.SetData(data);
        Assert.Equal(written, block.GetData());
        if (error is not null)
            game.Log.ExpectError(error);
    }

    [Fact]
    public void A_relative_music_change_counts_once_however_long_the_figure_stays()
    {
        using var game = TestGame.Playing(Sketch.Parse("map\n S#\nput 1,1,0 music-parameter hub_kick|25|True"));
        game.Step(Key.Right);
        game.RunBeats(3);
        // The change of 25 counts as 0.25. Had it been added again while the figure stood there,
        // the value would be higher after three more beats.
        Assert.Equal(0.25f, game.Music.GetParameter(MusicParameters.HubKick));
    }

    [Fact]
    public void A_sound_pad_plays_its_note_and_stays_down_until_the_note_is_over_and_the_figure_has_left()
    {
        using var game = TestGame.Playing(Sketch.Parse($"k = sound-pad {Sounds.Note}|3|5|1|0|0\nmap\n Sk#"));
        var pad = game.Level.Object.GetInChildren<TriggerMusicalFunBlock>()!;

        // These steps lead onto the pad, past it, back onto it and past it again, yet only one
        // note may have started.
        game.Step(Key.Right, Key.Right, Key.Left, Key.Right);
        var note = Assert.Single(game.Headless.Audio.Started, sound => sound.Path == Sounds.Note);
        Assert.Equal((5, false), (note.FindParameter("zone_id")!.Value, pad.ButtonState));

        // Back on the pad, ButtonState stays true after the note has ended, because the figure
        // still stands there. It turns false only with the step away.
        game.Step(Key.Left);
        game.RunBeats(4);
        Assert.Equal((false, true), (pad.Playing, pad.ButtonState));
        game.Step(Key.Left);
        Assert.False(pad.ButtonState);
    }

    [Fact]
    public void A_sound_pad_is_heard_in_click_mode_and_at_its_own_volume()
    {
        using var game = TestGame.Playing(Sketch.Parse($"k = sound-pad {Sounds.Note}|1|2|1|0|0\nmap\n Sk"));
        // The general volume of 0.25 must not reach the pad's note, whose volume parameter is
        // expected to be 1.
        Host.Preferences.SetFloat(AudioManager.SfxVolumePreference, 0.25f);
        game.Music.EnableClickMode = true;

        game.Step(Key.Right);
        var note = Assert.Single(game.Headless.Audio.Started, sound => sound.Path == Sounds.Note);
        Assert.Equal((2, 1), (note.FindParameter("zone_id")!.Value, note.FindParameter(AudioManager.SfxVolumeParameter)!.Value));
    }
}
