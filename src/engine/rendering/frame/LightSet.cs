/*
 * Picks the few point lights that reach one object's box best. Choose measures each light with
 * Strength and inserts it into fixed slots kept from strongest to weakest, so it neither allocates
 * nor sorts the whole list of lights.
 */
using System.Runtime.CompilerServices;

namespace Nexo.Rendering;

/// <summary>A point light as it is drawn this frame.</summary>
public readonly record struct PlacedLight(Vector3 Position, float Range, Color Color, float Intensity);

/// <summary>The point lights that shine on one object, strongest first, as indices into the frame's lights.</summary>
public struct LightSet
{
    public const int Capacity = 4;

    private Slots<int> indices;

    public int Count { get; private set; }

    public readonly int this[int slot] => indices[slot];

    internal static LightSet Choose(ReadOnlySpan<PlacedLight> lights, in Bounds box, int most)
    {
        var set = default(LightSet);
        var strengths = default(Slots<float>);
        for (var index = 0; index < lights.Length; index++)
        {
            var strength = Strength(lights[index], box);
            var slot = set.Count;
            // Strictly weaker, so of two equal lights the earlier keeps its slot.
            while (slot > 0 && strengths[slot - 1] < strength)
            {
                slot--;
            }

            if (strength <= 0 || slot >= most)
            {
                continue;
            }

            // At the limit the weakest falls out: with two slots holding 5 and 3, a 4 takes the
            // second.
            set.Count = Math.Min(set.Count + 1, most);
            for (var moved = set.Count - 1; moved > slot; moved--)
            {
                (set.indices[moved], strengths[moved]) = (set.indices[moved - 1], strengths[moved - 1]);
            }

            (set.indices[slot], strengths[slot]) = (index, strength);
        }

        return set;
    }

    private static float Strength(in PlacedLight light, in Bounds box)
    {
        // The distance to the box's nearest point, zero for a light inside it.
        var gap = Vector3.Distance(light.Position, Vector3.Clamp(light.Position, box.Min, box.Max));
        return light.Intensity * (light.Range - gap);
    }

    [InlineArray(Capacity)]
    private struct Slots<T>
    {
        private T first;
    }
}
