using System.Text;
using Newtonsoft.Json;
using Nexo;

namespace ZarnOps;

/// <summary>Where a <see cref="Request"/> stands. The last three are its ends.</summary>
public enum RequestState
{
    None,
    WaitResponse,

    /// <summary>No connection, no whole reply in time, or an error status other than 500. There is no body.</summary>
    HttpError,

    /// <summary>The backend refused, with status 500 and a body that says why.</summary>
    Error,

    Finished,
}

/// <summary>A request's HTTP method, together with the kind of body that goes with it.</summary>
public enum MethodType
{
    Get,
    Post,
    Put,
    GetOctetStream,
    PutOctetStream,
}

/// <summary>Told on the main thread that a request has ended.</summary>
public delegate void DelegateOnResponse(Request request);

/// <summary>One call to the live-ops backend. <see cref="DatabaseServer.CreateRequest"/> sends it.</summary>
/// <param name="url">With its path and query escaped: they are sent as they stand.</param>
/// <param name="token">The ID token to send; empty for none.</param>
public sealed class Request(MethodType method, string url, string token)
{
    private const string TokenHeader = "auth-token";

    // Records are parsed within a frame, so they must be small. A cloud save is only handed on.
    private const int MaxRecordBytes = 512 << 10;
    private const int MaxSaveBytes = 16 << 20;

    private readonly List<KeyValuePair<string, string>> postField = [];
    private readonly Dictionary<string, string> putField = [];
    private string? response;

    public MethodType MethodType { get; } = method;

    public string Method => MethodType.ToString();

    public string Url { get; } = url;

    /// <summary>The body of an octet-stream PUT.</summary>
    public byte[] octetStream { get; set; } = [];

    public RequestState State { get; internal set; }

    public bool IsDone => State >= RequestState.HttpError;

    /// <summary>The reply as text. It is decoded when first asked for, which a binary save never is.</summary>
    public string Response => IsDone ? response ??= Encoding.UTF8.GetString(ResponseData).TrimStart('\uFEFF') : "";

    public byte[] ResponseData { get; internal set; } = [];

    public DelegateOnResponse? OnResponse { get; set; }

    public DelegateOnResponse? OnError { get; set; }

    public DelegateOnResponse? OnHttpError { get; set; }

    /// <summary>Adds a field to the body, be that a form or a JSON object.</summary>
    /// <exception cref="ArgumentException">It has been added before.</exception>
    public void AddField(string param, string value)
    {
        putField.Add(param, value);
        postField.Add(new(param, value));
    }

    /// <summary>A text that came from outside, made fit for the log: a server may echo what it was sent.</summary>
    internal string WithoutToken(string text) => token is "" ? text : text.Replace(token, "<token>");

    internal WebRequest ToWebRequest()
    {
        var (verb, body) = MethodType switch
        {
            MethodType.Post => (HttpMethod.Post, WebBody.Form(postField)),
            MethodType.Put => (HttpMethod.Put, WebBody.Json(JsonConvert.SerializeObject(putField))),
            MethodType.PutOctetStream => (HttpMethod.Put, WebBody.Octets(octetStream)),
            _ => (HttpMethod.Get, null),
        };
        var web = new WebRequest(verb, Url)
        {
            Body = body,
            IsUrlExact = true,
            MaxReplyBytes = MethodType == MethodType.GetOctetStream ? MaxSaveBytes : MaxRecordBytes,

            // The pump keeps the time, because its limit stands still with the game.
            TimeLimit = Timeout.InfiniteTimeSpan,
        };
        if (token is not "")
        {
            web.Headers[TokenHeader] = token;
        }

        return web;
    }
}
