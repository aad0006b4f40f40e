using System.Security.Cryptography;

namespace ZarnShooter.ContentBuilder;

/// <summary>The fingerprints that the cache compares.</summary>
internal static class Hash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
