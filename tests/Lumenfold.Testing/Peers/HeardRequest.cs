using System.Collections.Specialized;
using System.Web;

namespace Lumenfold.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> received it.</summary>
/// <param name="Target">The path and query, without the leading slash.</param>
public sealed record HeardRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Path => Target.Split('?')[0];

    public NameValueCollection Query => HttpUtility.ParseQueryString(Target[Path.Length..]);

    public string? Cookie => Headers.GetValueOrDefault("Cookie");

    public override string ToString() => $"{Method} {Path}";
}
