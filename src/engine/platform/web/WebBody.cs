using System.Net;
using System.Text;

namespace Nexo;

/// <summary>What a request sends, and its content type.</summary>
public sealed record WebBody(string ContentType, byte[] Bytes)
{
    /// <summary>URL-encoded fields, in the order given.</summary>
    public static WebBody Form(IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}");
        return new("application/x-www-form-urlencoded", Encoding.UTF8.GetBytes(string.Join('&', pairs)));
    }

    public static WebBody Json(string json) => new("application/json", Encoding.UTF8.GetBytes(json));

    public static WebBody Octets(byte[] bytes) => new("application/octet-stream", bytes);
}
