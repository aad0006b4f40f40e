using System.Text;

namespace Nexo;

/// <summary>
/// One HTTP request. It runs on a worker while the main thread polls it, and a failure is a <see cref="Result"/>,
/// never an exception. It always ends: its time and the size of its reply are both limited.
/// </summary>
/// <example><code>
/// using var request = new WebRequest(HttpMethod.Get, url);
/// yield return request.Send();
/// </code></example>
public class WebRequest(HttpMethod method, string url) : IDisposable
{
    private const int DefaultMaxReplyBytes = 16 << 20;

    private static readonly GameStatic<GameLifetime> game = new(() => new GameLifetime());

    private CancellationTokenSource? abort;
    private ITimer? deadline;
    private volatile WebReply reply = WebReply.Pending;
    private volatile float progress;

    public HttpMethod Method { get; } = method;

    public string Url { get; } = url;

    /// <summary>Sent to the URL's own server only, never to another that it redirects to.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Sends the path and query as they stand, not tidied. The caller must have escaped all of them.</summary>
    public bool IsUrlExact { get; init; }

    public WebBody? Body { get; init; }

    /// <summary>A longer reply ends the request as a network error.</summary>
    public int MaxReplyBytes { get; init; } = DefaultMaxReplyBytes;

    /// <summary>Taking longer than this on the host's clock, redirects included, ends it as a network error.</summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromMinutes(1);

    public WebResult Result => reply.Result;

    public bool IsDone => Result != WebResult.Pending;

    /// <summary>
    /// The share of the reply that has come. It moves whenever bytes do, even if the size is unknown.
    /// </summary>
    public float Progress => Result == WebResult.Success ? 1 : progress;

    /// <summary>0 unless a whole reply came.</summary>
    public int StatusCode => reply.StatusCode;

    /// <summary>Why it failed; null unless it has.</summary>
    public string? Error => reply.Error;

    /// <summary>The reply's body, also that of an HTTP error.</summary>
    public byte[] Bytes => reply.Bytes;

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Starts the request. A step routine can yield the result to go on when it is done.</summary>
    public Wait Send()
    {
        if (abort is not null || IsDone)
        {
            throw new InvalidOperationException("A request is sent once, and not after it was aborted.");
        }

        abort = new CancellationTokenSource();
        deadline = Engine.Current.Host.Clock.CreateTimer(
            _ => Stop(WebReply.TimedOut), null, TimeLimit, Timeout.InfiniteTimeSpan);
        var cancel = CancellationTokenSource.CreateLinkedTokenSource(abort.Token, game.Value.Ended);
        _ = Task.Run(async () =>
        {
            using (cancel)
            {
                Finish(await FetchOrFailAsync(cancel.Token));
            }
        });
        return Wait.Until(() => IsDone);
    }

    /// <summary>Ends it at once as a network error. A request that is done keeps its result.</summary>
    public void Abort() => Stop(WebReply.Aborted);

    public void Dispose() => Abort();

    /// <summary>Runs on a worker.</summary>
    private protected virtual Task<WebReply> FetchAsync(CancellationToken cancel) =>
        new HttpExchange(this, share => progress = share).RunAsync(Engine.Current.Host.Http, cancel);

    private async Task<WebReply> FetchOrFailAsync(CancellationToken cancel)
    {
        try
        {
            return await FetchAsync(cancel);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the request must end, or its caller would poll for ever.
            var cause = error.GetBaseException().Message;
            return WebReply.Failed(error.Message.Contains(cause) ? error.Message : $"{error.Message} ({cause})");
        }
    }

    private void Stop(WebReply outcome)
    {
        if (Finish(outcome))
        {
            abort?.Cancel();
        }
    }

    /// <summary>The worker, the deadline and the caller may race here; the first one's outcome stands.</summary>
    private bool Finish(WebReply outcome)
    {
        deadline?.Dispose();
        return Interlocked.CompareExchange(ref reply, outcome, WebReply.Pending).Result == WebResult.Pending;
    }

    /// <summary>Stops the requests that are still under way when the game ends.</summary>
    private sealed class GameLifetime : IDisposable
    {
        private readonly CancellationTokenSource source = new();

        public CancellationToken Ended => source.Token;

        public void Dispose() => source.Cancel();
    }
}
