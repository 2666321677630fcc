using System.Net.Security;

namespace Lumenfold.Engine.Net;

/// <summary>Decides whether to talk to a server. Called off the main thread.</summary>
public interface ICertificateHandler
{
    /// <summary>Whether to go on with this server, whose certificate the platform judged so.</summary>
    /// <param name="findings">What the platform holds against the server's certificate.</param>
    bool Accepts(SslPolicyErrors findings);
}
