using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>
/// An sRGB colour with straight alpha, each channel from 0 to 1. In content: "#rrggbb", "#rrggbbaa", or three or four
/// numbers.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IJsonValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = byte.MaxValue) =>
        FromVector(new Vector4(r, g, b, a) / byte.MaxValue);

    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), amount));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException($"\"{text}\" is not a colour like \"#rrggbb\" or \"#rrggbbaa\"");
        }

        bits = digits.Length == 6 ? (bits << 8) | byte.MaxValue : bits;
        return FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    public static Color FromJson(JToken json)
    {
        if (json.Type == JTokenType.String)
        {
            return FromHex((string)json!);
        }

        var channels = JsonNumbers.Read(json, 3, 4);
        return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
    }

    /// <summary>The inverse of <see cref="ToLinear"/>.</summary>
    public static Color FromLinear(Vector4 light) => new(Encode(light.X), Encode(light.Y), Encode(light.Z), light.W);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The channels in proportion to the light that they stand for.</summary>
    public Vector4 ToLinear() => new(Decode(R), Decode(G), Decode(B), A);

    // The two directions of the sRGB curve.
    private static float Decode(float value) =>
        value <= 0.04045f ? value / 12.92f : (float)Math.Pow((value + 0.055) / 1.055, 2.4);

    private static float Encode(float light) =>
        light <= 0.0031308f ? light * 12.92f : (float)((1.055 * Math.Pow(light, 1 / 2.4)) - 0.055);
}
