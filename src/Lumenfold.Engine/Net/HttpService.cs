namespace Lumenfold.Engine.Net;

/// <summary>HTTP for the frame loop: transfers run in the background, and their tasks end on the main thread.</summary>
public sealed class HttpService : IDisposable
{
    /// <summary>How long a request may take in all, in real time.</summary>
    public const double TimeoutSeconds = 30;

    /// <summary>A longer reply fails, as an <see cref="HttpRequestException"/>.</summary>
    public const int MaxReplyBytes = 16 * 1024 * 1024;

    private readonly List<Exchange> exchanges = [];
    private readonly HttpTransport transport = new();

    internal HttpService() { }

    /// <summary>
    /// Makes every frame wait for the transfers under way. A virtual clock outruns any server, and would time them all out.
    /// </summary>
    public bool Lockstep { get; set; }

    /// <summary>Sends a request. It ends on a later frame; every failure is an <see cref="HttpRequestException"/>.</summary>
    public Task<WebReply> Send(WebQuery query)
    {
        var abort = new CancellationTokenSource();
        var transfer = Task.Run(() => transport.Send(query, abort.Token));
        var exchange = new Exchange(transfer, abort, Time.FrameCount, Time.Real + TimeoutSeconds);
        exchanges.Add(exchange);
        return exchange.Outcome.Task;
    }

    /// <summary>Abandons the requests under way. Their tasks never end: nobody is left to hear of it.</summary>
    public void Dispose()
    {
        exchanges.ForEach(static exchange => exchange.Abort.Cancel());
        exchanges.Clear();
        transport.Dispose();
    }

    internal void Update()
    {
        for (int i = 0; i < exchanges.Count && exchanges[i].Frame < Time.FrameCount; i++)
        {
            var exchange = exchanges[i];
            if (Lockstep)
                Task.WaitAny([exchange.Transfer], TimeSpan.FromSeconds(TimeoutSeconds));

            if (!exchange.Transfer.IsCompleted && !Lockstep && Time.Real < exchange.Deadline)
                continue;

            exchanges.RemoveAt(i--);
            exchange.Finish();
        }
    }

    private sealed record Exchange(Task<WebReply> Transfer, CancellationTokenSource Abort, long Frame, double Deadline)
    {
        public TaskCompletionSource<WebReply> Outcome { get; } = new();

        public void Finish()
        {
            if (Transfer.IsCompleted)
            {
                Outcome.SetFromTask(Transfer);
                return;
            }

            _ = Abort.CancelAsync();
            Outcome.SetException(new HttpRequestException($"The server gave no answer within {TimeoutSeconds} seconds."));
        }
    }
}
