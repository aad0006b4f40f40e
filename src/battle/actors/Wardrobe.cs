using Nexo;
using Nexo.Rendering;

namespace ZarnShooter;

/// <summary>Dresses an actor anew each time that it appears, so that a crowd is not one person many times.</summary>
internal sealed class Wardrobe : Component
{
    /// <summary>Meshes that are skinned to the same bones.</summary>
    [Saved] public Mesh[] Outfits { get; set; } = [];

    [Saved] public Color[] Tints { get; set; } = [];

    protected override void OnEnable()
    {
        var skin = Owner.Require<SkinnedMeshRenderer>();
        skin.Mesh = AnyOf(Outfits, skin.Mesh);
        skin.Color = AnyOf(Tints, skin.Color);
    }

    private static T AnyOf<T>(T[] choices, T otherwise) =>
        choices.Length > 0 ? choices[GameRandom.Index(choices.Length)] : otherwise;
}
