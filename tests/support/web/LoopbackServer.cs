using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>A request as the server saw it. Its path is the decoded one, without the query.</summary>
/// <param name="Target">The path and query, exactly as they were sent.</param>
public sealed record SeenRequest(
    string Method, string Path, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>A real HTTP server on a free loopback port. A path that has no reply set gets a 404.</summary>
/// <example><code>
/// using var server = new LoopbackServer(tls: true) { ["/feed"] = Reply.Text("hello") };
/// using var game = new HeadlessGame(server.Trusted);
/// </code></example>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentDictionary<string, RequestDelegate> replies = new();
    private readonly ConcurrentQueue<SeenRequest> requests = new();
    private readonly X509Certificate2? certificate;
    private WebApplication? app;

    /// <param name="tls">Speaks HTTPS, with a certificate of its own making that is valid for 127.0.0.1.</param>
    /// <param name="hostName">A name for which the certificate is valid as well.</param>
    public LoopbackServer(bool tls = false, string? hostName = null)
    {
        certificate = tls ? CreateCertificate(hostName) : null;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, port =>
        {
            if (certificate is not null)
            {
                port.UseHttps(certificate);
            }
        }));
        app = builder.Build();
        app.Run(AnswerAsync);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        Url = app.Urls.Single();
    }

    /// <summary>The scheme, address and port, with no slash at the end.</summary>
    public string Url { get; }

    /// <summary>The address and port.</summary>
    public string Host => new Uri(Url).Authority;

    public IReadOnlyList<SeenRequest> Requests => [.. requests];

    /// <summary>Sets the reply to a path; see <see cref="Reply"/>.</summary>
    public RequestDelegate this[string path]
    {
        set => replies[path] = value;
    }

    public int Hits(string path) => requests.Count(request => request.Path == path);

    /// <summary>
    /// The host on real sockets, with this server's certificate as its only root. Validation is otherwise the game's.
    /// </summary>
    public EngineHost Trusted(EngineHost host)
    {
        var handler = Network.CreateHandler();
        handler.UseProxy = false;
        if (certificate is not null)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { X509CertificateLoader.LoadCertificate(certificate.RawData) },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        return host with { Http = handler, Reachability = () => Reachability.LocalNetwork };
    }

    /// <summary>
    /// Drops every connection and closes the port. It may be called early, to have the server go away.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref app, null) is { } running)
        {
            Task.Run(async () =>
            {
                await running.StopAsync(new CancellationToken(canceled: true));
                await running.DisposeAsync();
            }).GetAwaiter().GetResult();
        }
    }

    private static X509Certificate2 CreateCertificate(string? hostName)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Loopback test server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        if (hostName is not null)
        {
            names.AddDnsName(hostName);
        }

        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        using var signed = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));

        // Not every platform's TLS can use a key that was never stored.
        return X509CertificateLoader.LoadPkcs12(signed.Export(X509ContentType.Pkcs12), password: null);
    }

    private async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var seen = new SeenRequest(request.Method, request.Path.Value ?? "", target, headers, body.ToArray());
        var reply = replies.GetValueOrDefault(seen.Path, Reply.NotFound);
        requests.Enqueue(seen);
        await reply(context);
    }
}
