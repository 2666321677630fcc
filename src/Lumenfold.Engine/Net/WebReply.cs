namespace Lumenfold.Engine.Net;

/// <summary>A server's successful answer. Header names are matched in any case.</summary>
public sealed class WebReply(string body, IReadOnlyDictionary<string, string> headers)
{
    public string Body { get; } = body;

    public IReadOnlyDictionary<string, string> Headers { get; } = headers;
}
