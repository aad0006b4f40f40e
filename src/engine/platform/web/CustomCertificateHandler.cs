using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Nexo;

/// <summary>
/// Decides on every server's certificate, in the standard way: its chain must lead to a trusted root, and it must be
/// for the host that was asked for. It belongs to the handler, since requests share connections.
/// </summary>
internal static class CustomCertificateHandler
{
    /// <summary>Refuses by throwing, as a plain false would leave the request's error without the reason.</summary>
    public static bool Validate(object _, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None
            ? true
            : throw new AuthenticationException($"The server's certificate is refused: {errors}");
}
