using System.Net.NetworkInformation;

namespace Nexo;

/// <summary>How the machine is connected. It says nothing about whether any server answers.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}

/// <summary>The machine's connection, as the host reports it.</summary>
public static class Network
{
    private static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(30);

    public static Reachability Reachability => Engine.Current.Host.Reachability();

    /// <summary>The same host, on the machine's real network.</summary>
    public static EngineHost WithRealNetwork(this EngineHost host) =>
        host with { Http = CreateHandler(), Reachability = Probe };

    /// <summary>
    /// Real sockets with standard certificate validation. Redirects are left to <see cref="WebRequest"/>, because the
    /// handler would carry a request's tokens to whichever host it is sent on to.
    /// </summary>
    public static SocketsHttpHandler CreateHandler() => new()
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        ConnectTimeout = connectTimeout,
        SslOptions = { RemoteCertificateValidationCallback = CustomCertificateHandler.Validate },
    };

    private static Reachability Probe()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Select(Rate).DefaultIfEmpty().Max();
        }
        catch (NetworkInformationException error)
        {
            DebugLog.Warning($"Cannot list the network adapters, so a connection is assumed: {error.Message}");
            return Reachability.LocalNetwork;
        }
    }

    private static Reachability Rate(NetworkInterface adapter) => adapter switch
    {
        // Tunnels and virtual adapters work while reporting an unknown status.
        { OperationalStatus: not (OperationalStatus.Up or OperationalStatus.Unknown) } => Reachability.None,
        { NetworkInterfaceType: NetworkInterfaceType.Loopback } => Reachability.None,
        { NetworkInterfaceType: NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 } => Reachability.Carrier,
        _ => Reachability.LocalNetwork,
    };
}

/// <summary>The network of a host that has none.</summary>
internal sealed class OfflineHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException("The machine is offline"));
}
