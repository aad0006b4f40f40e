using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace ZarnShooter.StandIns;

/// <summary>One request to the backend, read whole. Asking for what it lacks refuses it.</summary>
internal sealed class BackendCall(HttpRequest request, byte[] body, CloudTokens tokens)
{
    public byte[] Body => body;

    /// <summary>The backend's way to say no: the one status whose body reaches the player.</summary>
    public static BadHttpRequestException Refusal(string reason) =>
        new(reason, StatusCodes.Status500InternalServerError);

    /// <summary>A segment of the path, counted from its end.</summary>
    public string Segment(int fromEnd)
    {
        // From the raw text, because routing leaves an escaped slash as it is, so that two names would become one.
        var target = request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        return Uri.UnescapeDataString(target.Split('?')[0].TrimEnd('/').Split('/')[^fromEnd]);
    }

    public string Query(string name) => request.Query[name] is [{ } value] ? value : throw Missing(name);

    public string Field(string name)
    {
        RequireType("application/x-www-form-urlencoded");
        try
        {
            using var form = new FormReader(new MemoryStream(body));
            return form.ReadForm().GetValueOrDefault(name) is [{ } value] ? value : throw Missing(name);
        }
        catch (InvalidDataException error)
        {
            throw new BadHttpRequestException(error.Message);
        }
    }

    public T Json<T>()
    {
        RequireType("application/json");
        try
        {
            return BackendJson.Parse<T>(body);
        }
        catch (JsonException error)
        {
            throw new BadHttpRequestException(error.Message);
        }
    }

    public static int Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : throw new BadHttpRequestException($"\"{text}\" is not a count.");

    /// <summary>The same user, provided that the request carries a token that was issued to them.</summary>
    public string SignedIn(string user) => tokens.Verify(request.Headers["auth-token"]) switch
    {
        null => throw new BadHttpRequestException("The token is missing or false.", StatusCodes.Status401Unauthorized),
        var owner when owner == user => user,
        _ => throw new BadHttpRequestException("The token is another user's.", StatusCodes.Status403Forbidden),
    };

    private static BadHttpRequestException Missing(string name) => new($"Expected one \"{name}\".");

    private void RequireType(string mediaType)
    {
        if (request.GetTypedHeaders().ContentType?.MediaType != mediaType)
        {
            throw new BadHttpRequestException($"Expected {mediaType}.", StatusCodes.Status415UnsupportedMediaType);
        }
    }
}
