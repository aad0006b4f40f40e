using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>Names one version of a bundle: the first 128 bits of its file's SHA-256. Zero means none.</summary>
public readonly record struct BundleHash(UInt128 Bits) : IJsonValue<BundleHash>
{
    private const int Digits = 32;

    public bool IsValid => Bits != 0;

    public static BundleHash Of(ReadOnlySpan<byte> file) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(file)));

    /// <summary>Reads 32 hexadecimal digits. Anything else gives false and the zero hash.</summary>
    public static bool TryParse(string? text, out BundleHash hash)
    {
        var isHash = text is { Length: Digits } && text.All(char.IsAsciiHexDigit);
        hash = isHash ? new(UInt128.Parse(text!, NumberStyles.HexNumber, CultureInfo.InvariantCulture)) : default;
        return isHash;
    }

    public static BundleHash FromJson(JToken json) =>
        json is JValue { Value: string text } && TryParse(text, out var hash)
            ? hash
            : throw new FormatException($"expected a hash of {Digits} hexadecimal digits");

    public override string ToString() => Bits.ToString("x32", CultureInfo.InvariantCulture);
}
