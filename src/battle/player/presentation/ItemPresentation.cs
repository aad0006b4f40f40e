using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>The object that shows a held item.</summary>
internal interface IItemPresentationMonoData
{
    Transform ItemTransform { get; }
}

/// <summary>Sits on the root of a weapon.</summary>
internal sealed class ItemPresentationMono : Component, IItemPresentationMonoData
{
    public Transform ItemTransform => Transform;
}

[Item(1)]
internal sealed class ItemPresentationComponent
{
    /// <summary>An index into the character's weapon list.</summary>
    public int ItemID;

    public IItemPresentationMonoData ItemNexoData = null!;
    public Transform ItemAttachBoneTransform = null!;

    /// <summary>The character's object.</summary>
    public SceneObject OwnerGO = null!;
}

/// <summary>Keeps each held item on the bone that holds it.</summary>
internal sealed class ItemPresentationSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<ItemEntity> items = contexts.item.Group(ItemMatcher.ItemPresentation);

    public void Execute()
    {
        foreach (var entity in items)
        {
            var item = entity.itemPresentation.ItemNexoData.ItemTransform;
            var bone = entity.itemPresentation.ItemAttachBoneTransform;
            (item.Position, item.Rotation) = (bone.Position, bone.Rotation);
        }
    }
}
