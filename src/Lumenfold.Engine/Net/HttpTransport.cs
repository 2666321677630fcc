/*
 * Carries one query through to its reply. Send hands it to FollowRedirects, which picks one of two
 * clients, composes a new request for each hop and lets Read turn the first answer that is no
 * redirect into a WebReply. The clients are created on first use and shared by later queries, so
 * whatever differs between queries travels with the request.
 */
using System.Net;
using System.Net.Security;
using System.Text;

namespace Lumenfold.Engine.Net;

/// <summary>Carries out requests, off the main thread.</summary>
internal sealed class HttpTransport : IDisposable
{
    private const int MaxRedirects = 5;

    /// <summary>
    /// Brings a query's certificate handler from Compose to the validation callback, which belongs
    /// to a whole client and sees only the request.
    /// </summary>
    private static readonly HttpRequestOptionsKey<ICertificateHandler?> CertificateHandlerKey = new("certificates");

    // What is meant for this machine may be plain text, so it must not take a detour through a proxy.
    private readonly Lazy<HttpClient> local = new(() => CreateClient(useProxy: false));
    private readonly Lazy<HttpClient> remote = new(() => CreateClient(useProxy: true));

    public async Task<WebReply> Send(WebQuery query, CancellationToken abort)
    {
        try
        {
            return await FollowRedirects(query, abort);
        }
        catch (Exception exception) when (exception is not HttpRequestException)
        {
            // Cancellation through the token ends up here as well, so callers see it as an
            // HttpRequestException.
            throw new HttpRequestException(exception.Message, exception);
        }
    }

    public void Dispose()
    {
        // Reading Value unasked would create a client only to dispose of it.
        if (local.IsValueCreated)
            local.Value.Dispose();

        if (remote.IsValueCreated)
            remote.Value.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        // Redirects stay off because FollowRedirects must check each new address before anything
        // is sent there. Without a handler in the request's options, the platform's own verdict
        // decides.
        var handler = new HttpClientHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AllowAutoRedirect = false,
            ServerCertificateCustomValidationCallback = static (request, _, _, findings) =>
                request.Options.TryGetValue(CertificateHandlerKey, out var judge) && judge is not null
                    ? judge.Accepts(findings)
                    : findings == SslPolicyErrors.None,
        };
        // With the client's own timeout off, the token passed to Send is what ends a slow request.
        return new HttpClient(handler)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = HttpService.MaxReplyBytes,
        };
    }

    private static HttpRequestMessage Compose(WebQuery query, Uri address, bool asGet)
    {
        var request = new HttpRequestMessage(asGet ? HttpMethod.Get : query.Method, address);
        request.Options.Set(CertificateHandlerKey, query.CertificateHandler);
        if (query.Body is not null && !asGet)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(query.Body));

        foreach (var (name, value) in query.Headers)
        {
            // The request refuses content headers such as Content-Type, which then go to the body;
            // without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static async Task<WebReply> Read(HttpResponseMessage response, CancellationToken abort)
    {
        var status = response.StatusCode;
        // A redirect status without a Location also lands here and fails.
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {(int)status} {status}", null, status);

        // A header with the values "a" and "b" becomes "a; b". Content headers such as
        // Content-Type are not included.
        var headers = response.Headers.NonValidated.ToDictionary(
            header => header.Key, header => string.Join("; ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new WebReply(await response.Content.ReadAsStringAsync(abort), headers);
    }

    private async Task<WebReply> FollowRedirects(WebQuery query, CancellationToken abort)
    {
        var client = query.Address.IsLoopback ? local.Value : remote.Value;
        var address = query.Address;
        bool asGet = false;
        // Hops 0 to 5 make six requests at most, so five redirects are followed and a sixth fails.
        for (int hop = 0; hop <= MaxRedirects; hop++)
        {
            using var request = Compose(query, address, asGet);
            using var response = await client.SendAsync(request, abort);
            if ((int)response.StatusCode is < 300 or > 399 || response.Headers.Location is not { } location)
                return await Read(response, abort);

            // Headers and body can hold secrets, which are for the server that the caller named and no other.
            address = new Uri(address, location);
            // The compared part includes scheme and port, so a move from http to https on the same
            // host fails too.
            if (address.GetLeftPart(UriPartial.Authority) != query.Address.GetLeftPart(UriPartial.Authority))
                throw new HttpRequestException("The server redirected to another host.");

            // Once a 303 has turned the request into a GET without a body, later hops keep it so.
            // Other redirects repeat the method and body.
            asGet |= response.StatusCode == HttpStatusCode.SeeOther;
        }

        throw new HttpRequestException("The server redirected too often.");
    }
}
