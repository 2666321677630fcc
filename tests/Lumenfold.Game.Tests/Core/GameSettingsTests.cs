using System.Text.Json.Nodes;

namespace Lumenfold.Game.Tests;

public sealed class GameSettingsTests
{
    [Fact]
    public void The_first_start_writes_every_key_with_its_default()
    {
        using var host = new TestHost();
        Assert.Equal(new GameSettings(), GameSettings.Current);

        const string expected = """
            {
              "touch": false,
              "service": { "root": "", "website": "" },
              "analytics": { "root": "", "feedbackForm": "" },
              "udp": { "broadcast": false, "ip": "127.0.0.1", "port": 9000 },
              "lighting": { "portName": "" },
              "chat": { "host": "", "port": 6697, "tls": true, "channel": "", "nick": "" }
            }
            """;
        string written = File.ReadAllText(host.Folder["settings.json"]);
        Assert.Equal(JsonNode.Parse(expected)!.ToString(), JsonNode.Parse(written)!.ToString());
    }

    [Fact]
    public void Keys_that_are_left_out_keep_their_defaults()
    {
        using var host = new TestHost();
        host.Folder.Write("settings.json", """{ "touch": true, "udp": { "broadcast": true } }""");

        Assert.Equal(new GameSettings { Touch = true, Udp = new UdpSettings(true, "127.0.0.1", 9000) }, GameSettings.Current);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "touch": true, """)]
    [InlineData("""{ "touch": true, "udp": { "port": "high" } }""")]
    [InlineData("""{ "touch": true, "chat": null }""")]
    [InlineData("""{ "touch": true, "service": { "root": null } }""")]
    public void A_broken_file_is_reported_and_left_as_it_is(string text)
    {
        using var host = new TestHost();
        host.Folder.Write("settings.json", text);

        Assert.Equal(new GameSettings(), GameSettings.Current);
        host.Log.ExpectError("settings.json");
        Assert.Equal(text, File.ReadAllText(host.Folder["settings.json"]));
    }
}
