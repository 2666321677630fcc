using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lumenfold.Links.Tests;

/// <summary>A certificate authority that this process trusts, as it would one of the operating system's.</summary>
internal static class TestAuthority
{
    private static readonly DateTimeOffset Now = DateTimeOffset.Now;
    private static readonly X509Certificate2 Trusted = NewAuthority("Trusted");

    /// <summary>A server's certificate, with its key. Without arguments it is a sound one for this machine.</summary>
    public static X509Certificate2 Issue(string address = "127.0.0.1", bool expired = false, bool trusted = true)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(address));
        var request = new CertificateRequest("CN=Peer", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        var issuer = trusted ? Trusted : NewAuthority("Stranger");
        using var issued = request.Create(issuer, Now.AddDays(-2), Now.AddDays(expired ? -1 : 1), [1]);
        return issued.CopyWithPrivateKey(key);
    }

    /// <summary>OpenSSL looks for its roots once, and in the native environment, which the runtime's own setter misses.</summary>
    [ModuleInitializer]
    internal static void Install()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var folder = new TempFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        folder.Write("roots.pem", Trusted.ExportCertificatePem());
        _ = SetVariable([.. "SSL_CERT_FILE\0"u8], Encoding.UTF8.GetBytes(folder["roots.pem"] + '\0'), overwrite: 1);
    }

    private static X509Certificate2 NewAuthority(string name)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        return request.CreateSelfSigned(Now.AddDays(-3), Now.AddDays(3));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(byte[] name, byte[] value, int overwrite);
}
