/*
 * Sends one request through the host's shared handler and turns the outcome into a WebReply.
 * RunAsync loops: Compose builds a message from the current method and body, and the response goes
 * either to Follow, which picks the next address, or to ReadAsync, which ends the run. Follow
 * changes the fields that the next Compose reads, so an instance serves a single run. Refused
 * redirects and broken connections leave as exceptions, which WebRequest turns into network
 * errors.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Nexo;

/// <summary>The worker's side of a <see cref="WebRequest"/>: it sends, follows redirects and reads the reply.</summary>
internal sealed class HttpExchange(WebRequest request, Action<float> reportProgress)
{
    private const int MaxRedirects = 10;
    private const int ChunkBytes = 64 << 10;

    // A reply of unknown size counts as half done after this much, and creeps towards 1 from there.
    private const long UnknownSizeHalfway = 1 << 20;

    private static readonly UriCreationOptions untidied = new() { DangerousDisablePathAndQueryCanonicalization = true };

    private HttpMethod method = request.Method;
    private WebBody? body = request.Body;
    /// <summary>
    /// Once true it stays true, so a redirect back to the first server doesn't bring the headers
    /// back.
    /// </summary>
    private bool hasLeftOwnServer;

    public async Task<WebReply> RunAsync(HttpMessageHandler handler, CancellationToken cancel)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var url) || !IsWeb(url))
        {
            return WebReply.Failed("Not an http or https address");
        }

        // The invoker hands over the response without buffering its body, so ReadAsync can stop an
        // oversized reply early. The handler outlives it, as other requests use it too.
        using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
        // Allows 11 sends: the first and ten redirects.
        for (var redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            using var message = Compose(redirects == 0 && request.IsUrlExact ? new Uri(request.Url, untidied) : url);
            using var response = await invoker.SendAsync(message, cancel);
            // A redirect status without a Location is read as the final reply, and ends as an HTTP
            // error.
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
            {
                // Awaited here, since returning the bare task would dispose the response while it
                // is still being read.
                return await ReadAsync(response, cancel);
            }

            url = Follow(url, new Uri(url, location), response.StatusCode);
        }

        return WebReply.Failed("Too many redirects");
    }

    private static bool IsWeb(Uri url) => url.Scheme is "http" or "https";

    private static bool IsRedirect(HttpStatusCode status) => KeepsMethod(status)
        || status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther;

    private static bool KeepsMethod(HttpStatusCode status) =>
        status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private HttpRequestMessage Compose(Uri url)
    {
        var message = new HttpRequestMessage(method, url);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body.Bytes);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(body.ContentType);
        }

        if (!hasLeftOwnServer)
        {
            foreach (var (name, value) in request.Headers)
            {
                message.Headers.Add(name, value);
            }
        }

        return message;
    }

    private Uri Follow(Uri from, Uri to, HttpStatusCode status)
    {
        if (!IsWeb(to) || (from.Scheme == Uri.UriSchemeHttps && to.Scheme != from.Scheme))
        {
            throw new HttpRequestException($"Refused a redirect from {from.Scheme} to {to.Scheme}");
        }

        // Going from http to https on the same host counts as leaving too, since the scheme
        // differs.
        hasLeftOwnServer |= (from.Scheme, from.IdnHost, from.Port) != (to.Scheme, to.IdnHost, to.Port);
        // After a 302, a POST becomes a GET without a body, but a PUT is sent again whole. A 303
        // turns all but HEAD into GET.
        var becomesGet = status == HttpStatusCode.SeeOther ? method != HttpMethod.Head : method == HttpMethod.Post;
        if (becomesGet && !KeepsMethod(status))
        {
            (method, body) = (HttpMethod.Get, null);
        }

        return to;
    }

    private async Task<WebReply> ReadAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        var size = response.Content.Headers.ContentLength;
        await using var stream = await response.Content.ReadAsStreamAsync(cancel);
        using var received = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            // A declared size over the limit fails at the first chunk; an undeclared one fails
            // once the bytes received would pass it.
            if (Math.Max(size ?? 0, received.Length + count) > request.MaxReplyBytes)
            {
                return WebReply.Failed($"The reply is larger than {request.MaxReplyBytes} bytes");
            }

            received.Write(chunk, 0, count);
            // With no declared size, 1 MiB received gives 0.5 and 3 MiB gives 0.75.
            reportProgress((float)received.Length / (size ?? received.Length + UnknownSizeHalfway));
        }

        var status = (int)response.StatusCode;
        return response.IsSuccessStatusCode
            ? new(WebResult.Success, status, received.ToArray())
            : new(WebResult.HttpError, status, received.ToArray(), $"HTTP {status} {response.ReasonPhrase}");
    }
}
