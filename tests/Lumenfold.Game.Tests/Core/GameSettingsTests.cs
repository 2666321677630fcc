/*
 * Checks how settings.json becomes GameSettings.Current: a missing file is written with the
 * defaults, a readable one is merged over them, and an unreadable one or a key of the wrong kind
 * is logged and replaced by defaults in memory only. Each test opens a fresh TestHost and puts its
 * text in place before it reads Current, then compares whole settings by value.
 */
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
        // Parsing and printing both sides evens out the white space, while the order of the keys
        // still counts.
        Assert.Equal(JsonNode.Parse(expected)!.ToString(), JsonNode.Parse(written)!.ToString());
    }

    [Fact]
    public void Keys_that_are_left_out_keep_their_defaults()
    {
        using var host = new TestHost();
        host.Folder.Write("settings.json", """{ "touch": true, "udp": { "broadcast": true } }""");

        // Defaults fill in key by key inside a section too: "udp" gives only its broadcast, and ip
        // and port stay.
        Assert.Equal(new GameSettings { Touch = true, Udp = new UdpSettings(true, "127.0.0.1", 9000) }, GameSettings.Current);
    }

    /// <summary>
    /// Empty text, a bare null, a cut-off object and an array at the root all count as broken as a
    /// whole; the "touch" inside the last two must not be picked up.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "touch": true, """)]
    [InlineData("""[ { "touch": true } ]""")]
    public void A_broken_file_is_reported_and_left_as_it_is(string text)
    {
        using var host = new TestHost();
        host.Folder.Write("settings.json", text);

        Assert.Equal(new GameSettings(), GameSettings.Current);
        host.Log.ExpectError("settings.json");
        Assert.Equal(text, File.ReadAllText(host.Folder["settings.json"]));
    }

    /// <summary>
    /// Each row holds the text, the quoted path that the log must name, and the settings expected.
    /// With "port": "high", the ip beside it is kept and the port falls back to 9000; a section
    /// that is null or a string falls back whole. A port of 9000.5 is refused, not cut to 9000.
    /// </summary>
    public static TheoryData<string, string, GameSettings> UnfitKeys => new()
    {
        { """{ "touch": "yes", "udp": { "broadcast": true } }""", "\"touch\"", new() { Udp = new(Broadcast: true) } },
        {
            """{ "touch": true, "udp": { "broadcast": true, "port": "high", "ip": "10.0.0.2" } }""", "\"udp.port\"",
            new() { Touch = true, Udp = new(true, "10.0.0.2") }
        },
        { """{ "touch": true, "chat": null }""", "\"chat\"", new() { Touch = true } },
        { """{ "touch": true, "chat": "irc.example" }""", "\"chat\"", new() { Touch = true } },
        {
            """{ "touch": true, "service": { "root": null, "website": "https://levels.example" } }""", "\"service.root\"",
            new() { Touch = true, Service = new(Website: "https://levels.example") }
        },
        { """{ "udp": { "port": 9000.5 }, "lighting": { "portName": "/dev/ttyUSB0" } }""", "\"udp.port\"",
            new() { Lighting = new("/dev/ttyUSB0") } },
    };

    [Theory]
    [MemberData(nameof(UnfitKeys))]
    public void A_key_of_the_wrong_kind_alone_takes_its_default_and_is_named(string text, string key, GameSettings read)
    {
        using var host = new TestHost();
        host.Folder.Write("settings.json", text);

        Assert.Equal(read, GameSettings.Current);
        Assert.Equal(1, host.Log.Count($"settings.json: {key} cannot be read"));
        Assert.Equal(text, File.ReadAllText(host.Folder["settings.json"]));
    }
}
