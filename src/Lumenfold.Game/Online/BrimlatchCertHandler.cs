using System.Net.Security;

namespace Brimlatch.API;

/// <summary>Trusts the level service on the platform's terms: a trusted chain, valid today, made out to that host.</summary>
public sealed class BrimlatchCertHandler : ICertificateHandler
{
    public bool Accepts(SslPolicyErrors findings) => findings == SslPolicyErrors.None;
}
