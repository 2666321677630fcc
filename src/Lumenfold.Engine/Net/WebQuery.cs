namespace Lumenfold.Engine.Net;

/// <summary>One HTTP request.</summary>
public sealed class WebQuery(HttpMethod method, Uri address)
{
    public HttpMethod Method { get; } = method;

    public Uri Address { get; } = address;

    /// <summary>Sent exactly as given.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>
    /// Sent as UTF-8, with no content type unless <see cref="Headers"/> names one. A redirect that turns the request into a
    /// GET drops it.
    /// </summary>
    public string? Body { get; init; }

    /// <summary>Without one, the platform's verdict on the server's certificate stands.</summary>
    public ICertificateHandler? CertificateHandler { get; init; }
}
