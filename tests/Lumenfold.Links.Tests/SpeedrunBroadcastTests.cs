/*
 * Plays a speedrun of one level in the whole game and listens on a UDP socket to what it
 * broadcasts. The settings that name the receiver's port are saved first, in the folder that the
 * game then starts from.
 */
namespace Lumenfold.Links.Tests;

public sealed class SpeedrunBroadcastTests
{
    [Fact]
    public void A_run_goes_out_from_its_start_to_the_runners_name()
    {
        using var folder = new TempFolder();
        using var receiver = new UdpReceiver();
        new GameSettings { Udp = new UdpSettings(true, "127.0.0.1", receiver.Port) }.Save(new UserFolder(folder.Root));
        using var game = TestGame.AtTitle(folder);

        // Reading empties the socket, whose buffer holds a few seconds of colours only.
        Host.Input.SourceUpdate.Add(() => _ = receiver.Texts);
        game.Choose("Extras");
        game.Choose("Speedrun");
        game.RunUntilSettled();
        game.Manager.LevelFallbackOverride!(game.Manager.CurrentLevelId, "", Vector3.Zero);
        game.Choose("MENU_OK");

        RealTime.Await(() => receiver.Texts.Contains("DONE;Your Name"));
        // Except also drops repeats, so a long series of UPDATE texts counts once, at its first
        // appearance.
        Assert.Equal(["START", "UPDATE", "CLEAR", "DONE"], receiver.Texts.Select(text => text.Split(';')[0]).Except(["COLORS"]));
        string update = receiver.Texts.Last(text => text.StartsWith("UPDATE", StringComparison.Ordinal));
        Assert.Matches(@"^UPDATE;00:0\d\.\d{3}$", update);
    }
}
