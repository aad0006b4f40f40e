namespace Nexo;

/// <summary>How a request has ended.</summary>
public enum WebResult
{
    /// <summary>It is not sent yet, or still under way.</summary>
    Pending,

    Success,

    /// <summary>No whole reply came: no connection, a refused certificate, a broken limit, a cut, an abort.</summary>
    NetworkError,

    /// <summary>The server answered, but not with success. Its status code and body are there to be read.</summary>
    HttpError,
}

/// <summary>All that a worker hands back to the main thread, in one piece.</summary>
internal sealed record WebReply(WebResult Result, int StatusCode, byte[] Bytes, string? Error = null)
{
    public static WebReply Pending { get; } = new(WebResult.Pending, 0, []);

    public static WebReply Aborted { get; } = Failed("Request aborted");

    public static WebReply TimedOut { get; } = Failed("Request timed out");

    public static WebReply Failed(string error) => new(WebResult.NetworkError, 0, [], error);
}
