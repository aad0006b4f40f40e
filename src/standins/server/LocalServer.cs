using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>
/// Stands in for the backend, the content host and the news host, on a free loopback port inside the game's process.
/// It comes up on a worker when it is first asked for. Safe from any thread.
/// </summary>
/// <param name="host">Gives the clock, the log, and the profile that holds users, mail and cloud saves.</param>
/// <param name="contentFolder">The built content, with its server/ and hosted/ folders.</param>
public sealed class LocalServer(EngineHost host, string contentFolder) : IDisposable
{
    private const int MaxBodyBytes = 1 << 20;

    private readonly Lock gate = new();
    private Task<WebApplication?>? running;
    private bool isStopped;

    /// <summary>What the backend tells a client that asks whether it is open.</summary>
    public ServiceStatus Status { get; set; } = new();

    /// <summary>Whether a host, with or without a port, lies under the domain that is reserved for testing.</summary>
    public static bool Serves(string hostName) =>
        new HostString(hostName).Host.TrimEnd('.').EndsWith(".test", StringComparison.OrdinalIgnoreCase);

    /// <summary>Begins to come up, also after <see cref="Stop"/>, and returns at once.</summary>
    public void Start()
    {
        lock (gate)
        {
            isStopped = false;
            _ = Running();
        }
    }

    /// <summary>Drops every connection and closes the port. It stays down until <see cref="Start"/>.</summary>
    public void Stop()
    {
        Task<WebApplication?>? stopping;
        lock (gate)
        {
            (stopping, running, isStopped) = (running, null, true);
        }

        if (stopping is not null)
        {
            Task.Run(() => CloseAsync(stopping)).GetAwaiter().GetResult();
        }
    }

    public void Dispose() => Stop();

    /// <summary>The scheme, address and port, once it listens; null if it is stopped or could not start.</summary>
    internal async Task<string?> AddressAsync() => (await Running())?.Urls.SingleOrDefault();

    private static async Task CloseAsync(Task<WebApplication?> stopping)
    {
        if (await stopping is { } app)
        {
            await app.StopAsync(new CancellationToken(canceled: true));
            await app.DisposeAsync();
        }
    }

    private Task<WebApplication?> Running()
    {
        lock (gate)
        {
            return isStopped ? Task.FromResult<WebApplication?>(null) : running ??= Task.Run(OpenAsync);
        }
    }

    private async Task<WebApplication?> OpenAsync()
    {
        try
        {
            var app = Build();
            await app.StartAsync();
            host.Log.Write(LogLevel.Info, $"The local server listens on {app.Urls.Single()}.");
            return app;
        }
        catch (Exception error)
        {
            host.Log.Write(LogLevel.Error, $"The local server cannot start, so the game is offline: {error.Message}");
            return null;
        }
    }

    private WebApplication Build()
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, 0);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });

        var app = builder.Build();
        app.Use(GuardAsync);
        HostedFiles.Map(app, contentFolder);
        var offers = Offers.Read(Path.Combine(contentFolder, "hosted", "offers.json"));
        new Backend(host, offers, () => Status).Map(app);
        return app;
    }

    private async Task GuardAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            // A web page in the player's browser can reach this port too, but only under another name.
            await (Serves(context.Request.Host.Host)
                ? next(context)
                : throw new BadHttpRequestException("Unknown host.", StatusCodes.Status421MisdirectedRequest));
        }
        catch (Exception error) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested
                                      && !IsStopping(context))
        {
            var refusal = error as BadHttpRequestException;
            if (refusal is null)
            {
                host.Log.Write(LogLevel.Error, $"The local server failed at {context.GetEndpoint()}: {error}");
            }

            context.Response.StatusCode = refusal?.StatusCode ?? StatusCodes.Status500InternalServerError;
            await context.Response.WriteAsJsonAsync(
                new { error = refusal is null ? "failed" : "refused", reason = refusal?.Message ?? "Server fault." });
        }
    }

    // Stopping aborts the requests in flight, at times before their own abort is signalled: that is no fault.
    private static bool IsStopping(HttpContext context) =>
        context.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping
            .IsCancellationRequested;

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the game.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
