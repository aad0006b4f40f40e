using Nexo;
using Nexo.Physics;

namespace ZarnLibs;

/// <summary>A part of the body that can be hit.</summary>
public enum ColliderType
{
    None,
    BigBody,
    Head,
    BodyUp,
    BodyDown,
    HandUpLeft,
    HandUpRight,
    HandDownLeft,
    HandDownRight,
    LegUpLeft,
    LegUpRight,
    LegDownLeft,
    LegDownRight,
}

/// <summary>A collider, and the part of the body that it stands for.</summary>
public record struct CharacterColliderTypeData(Collider? Bone, ColliderType Type);

/// <summary>Tells which part of a model a collider stands for. Its two lists run in step.</summary>
public sealed class CharacterColliderType : Component
{
    [Saved] public List<CharacterColliderTypeData> CharacterColliderTypes = [];
    [Saved] public List<Collider> ListCollider = [];

    /// <summary><see cref="ColliderType.None"/> for a collider that is not listed.</summary>
    public ColliderType GetTypeOfCollider(Collider collider)
    {
        if (ListCollider.Count == 0)
        {
            DebugLog.Error("Chua co thong tin colliders, xuat lai zombie de tao moi.");
        }

        var index = ListCollider.IndexOf(collider);
        if (index >= CharacterColliderTypes.Count)
        {
            throw new InvalidOperationException($"{this} has no type for its collider {index}, {collider}.");
        }

        return index < 0 ? ColliderType.None : CharacterColliderTypes[index].Type;
    }
}
