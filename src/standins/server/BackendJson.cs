/*
 * Gives requests, replies, record files and offers one snake_case JSON form.
 */
using System.Text.Json;

namespace ZarnShooter.StandIns;

internal static class BackendJson
{
    /// <summary>
    /// A record that lacks a required constructor parameter, or has null for a non-nullable one, is
    /// refused instead of half filled.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="JsonException">The bytes are not a whole record of this type.</exception>
    public static T Parse<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("Expected an object.");
}
