using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lumenfold.Testing;

/// <summary>A real HTTP server on a free loopback port. It remembers what it was asked, and misbehaves on demand.</summary>
public class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<HeardRequest> requests = new();
    private readonly ConcurrentDictionary<string, Answer> overrides = new();
    private readonly X509Certificate2? certificate;
    private volatile TaskCompletionSource? stall;

    /// <param name="certificate">Makes it an https server.</param>
    public LoopbackServer(X509Certificate2? certificate = null)
    {
        this.certificate = certificate;
        listener.Start();
        Root = $"{(certificate is null ? "http" : "https")}://{listener.LocalEndpoint}/";
        Task.Run(AcceptAll);
    }

    public string Root { get; }

    public IReadOnlyList<HeardRequest> Requests => [.. requests];

    /// <summary>Has the last word on every answer.</summary>
    public Func<HeardRequest, Answer, Answer> Tamper { get; set; } = (_, answer) => answer;

    /// <summary>From now on, answers requests for a path like this.</summary>
    public void Override(string path, Answer answer) => overrides[path] = answer;

    public void Fail(string path, int status = 500) => Override(path, new Answer(Status: status));

    public void Mend() => overrides.Clear();

    /// <summary>Holds every answer back until <see cref="Release"/>, while the running game's clock goes on.</summary>
    public void Stall()
    {
        if (stall is not { Task.IsCompleted: false })
            stall = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        Host.Http.Lockstep = false;
    }

    public void Release()
    {
        stall?.TrySetResult();
        Host.Http.Lockstep = true;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        listener.Dispose();
        stall?.TrySetResult();
    }

    /// <summary>The answer where nothing overrides it. Called for one request at a time.</summary>
    protected virtual Answer Respond(HeardRequest request) => new(Status: 404);

    private static async Task<HeardRequest> Read(Stream stream)
    {
        // Latin-1 makes a character of every byte, so the body's length can be counted off.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        string[] requestLine = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        char[] body = new char[NumberText.IntOrZero(headers.GetValueOrDefault("Content-Length"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        string text = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        return new HeardRequest(requestLine[0], requestLine[1][1..], headers, text);
    }

    private static async Task Write(Stream stream, Answer answer)
    {
        byte[] body = Encoding.UTF8.GetBytes(answer.Body);
        string?[] head = [$"HTTP/1.1 {answer.Status} -", $"Content-Length: {body.Length}", "Connection: close", answer.Header];
        await stream.WriteAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", head.OfType<string>()) + "\r\n\r\n"));
        await stream.WriteAsync(body);
    }

    // Ends with an exception that nobody minds when the listener is closed.
    private async Task AcceptAll()
    {
        while (true)
            _ = Serve(await listener.AcceptSocketAsync());
    }

    private async Task Serve(Socket socket)
    {
        await using var plain = new NetworkStream(socket, ownsSocket: true);
        await using Stream stream = certificate is null ? plain : new SslStream(plain);
        try
        {
            if (stream is SslStream secure)
                await secure.AuthenticateAsServerAsync(certificate!);

            var request = await Read(stream);
            requests.Enqueue(request);
            await (stall?.Task ?? Task.CompletedTask);

            Answer answer;
            lock (requests)
                answer = Tamper(request, overrides.GetValueOrDefault(request.Path) ?? Respond(request));

            await Write(stream, answer);
        }
        catch (Exception exception) when (exception is IOException or AuthenticationException)
        {
            // The client hung up, as some tests want it to.
        }
    }
}
