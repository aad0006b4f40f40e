namespace Nexo.Physics;

/// <summary>Which layers stop one another's bodies; see <see cref="ProjectSettings.PassThrough"/>.</summary>
public static class CollisionRules
{
    private const int MostLayers = 32;

    private static readonly GameStatic<int[]> ignored = new(Read);

    /// <summary>The layers that a body on a layer bumps into.</summary>
    public static LayerMask SolidFor(int layer) => new(~ignored.Value[layer]);

    private static int[] Read()
    {
        var bits = new int[MostLayers];
        foreach (var (name, others) in ProjectSettings.Current.PassThrough)
        {
            var layer = LayerMask.IndexOf(name);
            foreach (var other in others.Select(LayerMask.IndexOf))
            {
                bits[layer] |= 1 << other;
                bits[other] |= 1 << layer;
            }
        }

        return bits;
    }
}
