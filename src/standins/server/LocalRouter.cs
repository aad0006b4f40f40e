using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>
/// Sends requests for <c>.test</c> hosts to the <see cref="LocalServer"/> over loopback, and all others on their way
/// untouched. The client builds its real addresses and cannot tell the difference.
/// </summary>
public sealed class LocalRouter(LocalServer server, HttpMessageHandler outside) : DelegatingHandler(outside)
{
    private readonly HttpMessageInvoker loopback = new(CreateLoopbackHandler());

    public LocalServer Server => server;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.RequestUri is not { } url || !LocalServer.Serves(url.Host))
        {
            return await base.SendAsync(request, cancel);
        }

        var address = await server.AddressAsync().WaitAsync(cancel)
            ?? throw new HttpRequestException($"{url.Host} is not running");
        request.Headers.Host = url.Authority;
        request.RequestUri = new Uri(address + url.PathAndQuery);
        return await loopback.SendAsync(request, cancel);
    }

    protected override void Dispose(bool disposing)
    {
        loopback.Dispose();
        base.Dispose(disposing);
    }

    private static SocketsHttpHandler CreateLoopbackHandler()
    {
        // These requests carry tokens in the clear, so they must not leave the machine by way of a proxy.
        var handler = Network.CreateHandler();
        handler.UseProxy = false;
        return handler;
    }
}
