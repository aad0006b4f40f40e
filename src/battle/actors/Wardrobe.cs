using Nexo;
using Nexo.Rendering;

namespace ZarnShooter;

/// <summary>
/// What shows the actor from farther away, as a detail group decides: it wears the chosen outfit's likeness here, on
/// the same bones and with the same materials and tint.
/// </summary>
internal sealed record Likeness
{
    public SkinnedMeshRenderer? Renderer { get; set; }

    /// <summary>One for each outfit, in the same order.</summary>
    public Mesh[] Outfits { get; set; } = [];
}

/// <summary>
/// Dresses an actor anew each time that it appears, so that a crowd is not one person many times: of the outfits, it
/// picks one at random from those that the fewest actors now in the scene wear.
/// </summary>
internal sealed class Wardrobe : Component
{
    private static readonly GameStatic<List<Wardrobe>> dressed = new(() => []);

    private int worn = -1;

    /// <summary>Meshes that are skinned to the same bones.</summary>
    [Saved] public Mesh[] Outfits { get; set; } = [];

    [Saved] public Color[] Tints { get; set; } = [];

    /// <summary>The lighter likenesses, from afar and from farther still.</summary>
    [Saved] public Likeness[] Likenesses { get; set; } = [];

    protected override void OnEnable()
    {
        var skin = Owner.Require<SkinnedMeshRenderer>();
        var choice = Outfits.Length > 0 ? LeastWorn() : -1;
        (worn, skin.Mesh) = (choice, choice >= 0 ? Outfits[choice] : skin.Mesh);
        skin.Color = AnyOf(Tints, skin.Color);
        foreach (var likeness in Likenesses)
        {
            var far = likeness.Renderer
                ?? throw new InvalidOperationException($"{Owner} has a likeness with no renderer.");
            if (likeness.Outfits.Length != Math.Max(Outfits.Length, 1))
            {
                throw new InvalidOperationException(
                    $"{Owner} has {Outfits.Length} outfits but {likeness.Outfits.Length} likenesses in {far.Owner}.");
            }

            (far.Bones, far.Materials, far.Color) = (skin.Bones, skin.Materials, skin.Color);
            far.Mesh = likeness.Outfits[Math.Max(choice, 0)];
        }

        dressed.Value.Add(this);
    }

    protected override void OnDisable() => dressed.Value.Remove(this);

    /// <summary>A random one of the outfits that the fewest others of the same wardrobe wear.</summary>
    private int LeastWorn()
    {
        Span<int> wearers = stackalloc int[Outfits.Length];
        foreach (var other in dressed.Value)
        {
            if (other.worn >= 0 && other.Outfits.AsSpan().SequenceEqual(Outfits))
            {
                wearers[other.worn]++;
            }
        }

        var fewest = int.MaxValue;
        var ties = 0;
        foreach (var count in wearers)
        {
            (fewest, ties) = count < fewest ? (count, 1) : (fewest, ties + (count == fewest ? 1 : 0));
        }

        // One draw whatever the ties, so that the rest of a seeded game goes as it would have.
        var pick = GameRandom.Index(ties);
        for (var outfit = 0; ; outfit++)
        {
            if (wearers[outfit] == fewest && pick-- == 0)
            {
                return outfit;
            }
        }
    }

    private static T AnyOf<T>(T[] choices, T otherwise) =>
        choices.Length > 0 ? choices[GameRandom.Index(choices.Length)] : otherwise;
}
