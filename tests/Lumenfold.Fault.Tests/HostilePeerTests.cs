/*
 * Puts the game in touch with peers that misbehave: a level service with spoilt answers, viewers
 * who write anything in the chat, and a chat server that sends noise. The service and the server
 * run on this machine, and the settings that point to them are saved before the game starts.
 * Random choices come from the trial, so that a seed can be tried again. Each test ends by showing
 * that the game still works, either by finding the way to the title or by understanding one last
 * command.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Fault.Tests;

public sealed class HostilePeerTests
{
    private static readonly string[] ChatLines =
    [
        "!join", "!join", "!leave", "!move r r u . l", "!move right down", "!bpm 10", "!bpm -10",
        "!remove 0 0 0", "!remove 1 0 0 1 2",
    ];

    [Fact]
    public void A_level_service_that_garbles_fails_and_stalls_traps_nobody() => Seeds.Try(8, trial =>
    {
        var (service, random) = (trial.Service, trial.Random);
        trial.StockService();
        for (int number = 0; number < 3; number++)
            service.AddLevel($"Jumble {number}", "ada", RecordJson.Write(new UserLevelData(Originals.Jumble(trial))));

        (service.Settings with { Analytics = new AnalyticsSettings(service.Root) }).Save(new UserFolder(trial.Folder.Root));
        // From here on the service passes its answers through Garble, so the levels above are
        // stocked first.
        service.Tamper = (request, answer) => Garble(trial, request, answer);
        trial.Accepts = _ => true;
        var monkey = new Monkey(trial);
        trial.Start();
        for (int visit = 0; visit < 4; visit++)
        {
            monkey.Enter("COMMUNITY_TITLE");
            // While the monkey plays, the service may stall or be released, with release twice as
            // likely. The release after the romp keeps a stall from lasting into the next visit.
            monkey.Romp(15, also: () => random.DoOneOf((1, service.Stall), (2, service.Release)));
            service.Release();
        }

        monkey.FindTheTitle();
        // Without a request for a level, the garbled answers would hardly have been put to the
        // test.
        Assert.Contains(service.Requests, request => request.Path.StartsWith("levels/", StringComparison.Ordinal));
    });

    [Fact]
    public void The_chat_may_say_anything_at_any_time() => Seeds.Try(6, trial =>
    {
        var (random, mutator) = (trial.Random, new Mutator(trial.Random, trial.Note));

        // The chat may place a switch for a timeline or a state that the level lacks.
        trial.Accepts = error =>
            Trial.IsRefusedEdit(error) || error.Contains("timeline with ID") || error.Contains("Target state");
        var (game, monkey) = (trial.Start(), new Monkey(trial));
        monkey.Enter("COMMUNITY_TITLE", "COMMUNITY_CHAT_SANDBOX");
        for (int round = 0; round < 20; round++)
        {
            Talk();
            monkey.Explore(1);
        }

        // Shows that at least one join got through. Otherwise the noise would have met a sandbox
        // without players.
        Assert.NotEqual(0, game.Log.Count("Added Player_1"));
        monkey.Romp(40, also: Talk);
        monkey.FindTheTitle();

        void Talk()
        {
            for (int count = random.Next(12); count > 0; count--)
            {
                string line = random.OneIn(2) ? random.Pick(ChatLines) : Placement();
                // The first number in each pair is its weight: six lines in ten stay as they are,
                // three have their words rearranged or changed, and one has its bytes spoilt.
                random.DoOneOf(
                    (6, () => { }
                ),
                    (3, () => line = mutator.Pieces(line, ' ')),
                    (1, () => line = Encoding.UTF8.GetString(mutator.Noise(Encoding.UTF8.GetBytes(line)))));
                Log.Info("> Chat: {0}", line);
                game.Chat(random.OneIn(8) ? random.Pick(Mutator.OddTexts) : random.Pick("ada", "bob", "cy", "dee"), line);
            }
        }

        // Next leaves out its upper bound, so the first number runs from 0 to 66. Half of the
        // lines leave out the last two numbers, to try the short form as well.
        string Placement() => $"!place {random.Next(67)} {random.Next(3)} {random.Next(2)} {random.Next(2)}"
            + (random.OneIn(2) ? "" : $" {random.Next(3)} {random.Next(6)}");
    });

    [Fact]
    public void A_chat_server_that_sends_noise_is_still_understood_afterwards() => Seeds.Try(3, trial =>
    {
        // Port 0 lets the system pick a free port. The number is known only after Start, so the
        // settings are written after that.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var chat = new ChatSettings("127.0.0.1", ((IPEndPoint)server.LocalEndpoint).Port, Tls: false, Channel: "#game");
        new GameSettings { Chat = chat }.Save(new UserFolder(trial.Folder.Root));
        var (game, mutator) = (trial.Start(), new Mutator(trial.Random, trial.Note));
        bool isUnderstood = false;
        TwitchClient.OnTwitchCommand.Add((_, _, user) => isUnderstood |= user == "last");

        // Blocks until the game connects, so the game must have been started before.
        using var client = server.AcceptSocket();
        for (int count = 0; count < 500; count++)
        {
            string line = trial.Random.Pick(
                "PING :now", ":game JOIN #game", "@a=b :ada!a@host PRIVMSG #game :" + trial.Random.Pick(ChatLines));
            // The line ending is added after the noise and stays whole, so the damage cannot
            // swallow the line that follows.
            client.Send([.. mutator.Noise(Encoding.UTF8.GetBytes(mutator.Pieces(line, ' '))), .. "\r\n"u8]);
            game.RunFrames();
        }

        // No line above names the user "last", so only this command can set the flag.
        client.Send(":last PRIVMSG #game :!leave\r\n"u8);
        // The line arrives over a real socket at a time the test cannot know. The condition
        // therefore runs a frame on each try, for up to 30 seconds, so that the game can take it
        // in.
        Assert.True(SpinWait.SpinUntil(HearsTheLast, TimeSpan.FromSeconds(30)), "The chat is no longer understood.");

        bool HearsTheLast()
        {
            game.Headless.RunFrame(0);
            return isUnderstood;
        }
    });

    private static Answer Garble(Trial trial, HeardRequest request, Answer answer)
    {
        // Requests overtake each other, so each draws its own lot.
        int repeats = trial.Service.Requests.Count(earlier => earlier.Path == request.Path);
        // The seed is made from the trial, the path and how often that path was asked for. The
        // same request thus meets the same fate whatever the order of arrival.
        var random = new Random(request.Path.Aggregate(trial.Seed * 100 + repeats, (hash, letter) => hash * 31 + letter));
        var mutator = new Mutator(random, note => trial.Note($"{request}: {note}"));
        string odd = random.Pick(Mutator.OddTexts);
        // Of ten lots, 0 to 2 change the status, a header or the whole body, and 3 to 5 damage the
        // JSON. The rest pass the answer on unchanged, as do 3 to 5 when the body is empty.
        return random.Next(10) switch
        {
            0 => answer with { Status = random.Pick(204, 302, 401, 500) },
            1 => answer with { Header = random.Pick("Set-Cookie: ", "Location: ", "Content-Type: a/b; charset=") + odd },
            2 => answer with { Body = odd, Status = 200 },
            < 6 when answer.Body.Length > 0 => answer with { Body = Encoding.UTF8.GetString(mutator.Json(answer.Body)) },
            _ => answer,
        };
    }
}
