/*
 * Holds a set of layers as the bits of one int, bit i standing for index i in the project's layer
 * list.
 */
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>A set of layers. In content: a list of layer names, or "All".</summary>
public readonly record struct LayerMask(int Bits) : IJsonValue<LayerMask>
{
    public static LayerMask All => new(~0);

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    /// <summary>
    /// Names at indexes 0 and 3 give 1 | 8 = 9; no names give 0, and repeats change nothing.
    /// </summary>
    public static LayerMask Of(params IEnumerable<string> names) =>
        new(names.Aggregate(0, (bits, name) => bits | (1 << IndexOf(name))));

    /// <summary>The index of one of <see cref="ProjectSettings.Layers"/>.</summary>
    public static int IndexOf(string name)
    {
        var layers = ProjectSettings.Current.Layers;
        var index = Array.IndexOf(layers, name);
        return index >= 0
            ? index
            : throw new FormatException($"there is no layer \"{name}\"; the layers are {string.Join(", ", layers)}");
    }

    /// <summary>
    /// Inside a list, "All" is looked up as an ordinary layer name.
    /// </summary>
    public static LayerMask FromJson(JToken json) => json switch
    {
        JValue { Value: "All" } => All,
        JArray names => Of(names.Select(name => name.ToString())),
        _ => throw new FormatException("expected a list of layer names, or \"All\""),
    };

    /// <summary>
    /// Expects 0 to 31: the shift uses only the low five bits, so 32 would test bit 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
