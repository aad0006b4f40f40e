using Nexo;
using Nexo.Rendering;

namespace ZarnShooter;

/// <summary>Dresses an actor anew each time that it appears, so that a crowd is not one person many times.</summary>
internal sealed class Wardrobe : Component
{
    /// <summary>Meshes that are skinned to the same bones.</summary>
    [Saved] public Mesh[] Outfits { get; set; } = [];

    [Saved] public Color[] Tints { get; set; } = [];

    /// <summary>
    /// What shows the actor from afar, as a detail group decides: it wears the chosen outfit's likeness in
    /// <see cref="FarOutfits"/>, on the same bones and with the same materials and tint.
    /// </summary>
    [Saved] public SkinnedMeshRenderer? Far { get; set; }

    /// <summary>One for each outfit, in the same order.</summary>
    [Saved] public Mesh[] FarOutfits { get; set; } = [];

    protected override void OnEnable()
    {
        var skin = Owner.Require<SkinnedMeshRenderer>();
        var choice = Outfits.Length > 0 ? GameRandom.Index(Outfits.Length) : -1;
        skin.Mesh = choice >= 0 ? Outfits[choice] : skin.Mesh;
        skin.Color = AnyOf(Tints, skin.Color);
        if (Far is null)
        {
            return;
        }

        if (FarOutfits.Length != Math.Max(Outfits.Length, 1))
        {
            throw new InvalidOperationException(
                $"{Owner} has {Outfits.Length} outfits but {FarOutfits.Length} likenesses from afar.");
        }

        (Far.Bones, Far.Materials, Far.Color) = (skin.Bones, skin.Materials, skin.Color);
        Far.Mesh = FarOutfits[Math.Max(choice, 0)];
    }

    private static T AnyOf<T>(T[] choices, T otherwise) =>
        choices.Length > 0 ? choices[GameRandom.Index(choices.Length)] : otherwise;
}
