/*
 * Checks the game's HTTP service against small servers on the loopback address: where replies are
 * delivered, when a request is given up, and how redirects and bad replies end. Send starts a
 * request and returns its task at once. The task completes only as the host runs frames, so the
 * tests either run them directly or let FailureOf do so and hand back the error's message.
 */
namespace Lumenfold.Links.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_reply_arrives_on_the_main_thread_in_a_later_frame()
    {
        server.Override("greeting", new Answer("Grüße"));
        (string Body, int Thread)? heard = null;
        // Running synchronously, the continuation records the very thread that completed the task,
        // not one from the pool.
        Send("greeting").ContinueWith(
            reply => heard = (reply.Result.Body, Environment.CurrentManagedThreadId),
            TaskContinuationOptions.ExecuteSynchronously);

        // This waits without running frames. The server has the request by then, but nothing may
        // be heard until a frame runs.
        RealTime.Await(() => server.Requests.Count == 1);
        Assert.Null(heard);
        host.RunFrames();
        Assert.Equal(("Grüße", Environment.CurrentManagedThreadId), heard);
    }

    [Fact]
    public void A_server_that_never_answers_fails_the_request_after_thirty_seconds_even_while_paused()
    {
        server.Stall();
        // A scale of 0 stops scaled game time, so the limit has to be counted on unscaled time.
        Time.Scale = 0;
        var request = Send("anything");

        host.RunSeconds(29.9);
        Assert.False(request.IsCompleted);
        // The total is now 30.1 seconds, just past the limit; at 29.9 the request was still open.
        host.RunSeconds(0.2);
        Assert.Contains("no answer", FailureOf(request));
    }

    [Fact]
    public void Error_statuses_oversized_replies_and_endless_redirects_fail()
    {
        // One byte over the limit, as x takes a single byte in UTF-8.
        server.Override("huge", new Answer(new string('x', HttpService.MaxReplyBytes + 1)));
        server.Override("loop", new Answer(Status: 307, Header: "Location: /loop"));

        Assert.Contains("404", FailureOf(Send("missing")));
        Assert.Contains($"{HttpService.MaxReplyBytes}", FailureOf(Send("huge")));
        Assert.Contains("too often", FailureOf(Send("loop")));
    }

    [Fact]
    public void Secrets_follow_a_redirect_on_the_same_server_and_no_other()
    {
        using var other = new LoopbackServer();
        // Two hops: old leads to new on the same server, and new leads to the other one. Status
        // 307 keeps the method and the body, so the key is sent again on the first hop.
        server.Override("old", new Answer(Status: 307, Header: "Location: /new"));
        server.Override("new", new Answer(Status: 307, Header: $"Location: {other.Root}"));
        var query = new WebQuery(HttpMethod.Put, new Uri(server.Root + "old")) { Body = "key", Headers = { ["Cookie"] = "a=1" } };

        Assert.Contains("another host", FailureOf(Host.Http.Send(query)));
        Assert.Equal([("old", "key", "a=1"), ("new", "key", "a=1")], server.Requests.Select(r => (r.Path, r.Body, r.Cookie!)));
        // The request must fail before anything is sent to the second server.
        Assert.Empty(other.Requests);
    }

    private Task<WebReply> Send(string path) => Host.Http.Send(new WebQuery(HttpMethod.Get, new Uri(server.Root + path)));

    /// <summary>
    /// A task wraps its error in an AggregateException, so the inner one is checked. IsType wants
    /// exactly HttpRequestException, not a subclass.
    /// </summary>
    private string FailureOf(Task request)
    {
        host.RunUntil(() => request.IsCompleted, seconds: 0.1);
        return Assert.IsType<HttpRequestException>(request.Exception?.InnerException).Message;
    }
}
