using Nexo;
using Nexo.Physics;

namespace ZarnLibs;

/// <summary>An index into <see cref="ZombieSetUp.bonesColliderName"/>.</summary>
public enum BonesColliderFriendlyName
{
    None,
    Pelvis,
    LeftLegUp,
    LeftLegDown,
    LeftFoot,
    RightLegUp,
    RightLegDown,
    RightFoot,
    LeftArmUp,
    LefrArmDown,
    RightArmUp,
    RightArmDown,
    BodyUp,
    Head,
    Count,
}

/// <summary>Names the bones of a zombie's ragdoll, and switches their bodies between clips and physics.</summary>
public sealed class ZombieSetUp : Component
{
    /// <summary>Left empty, it is filled on first use from this object and its active children.</summary>
    [Saved] public MovingBody[] rigidbodies = [];

    [Saved]
    public List<string> bonesColliderName =
    [
        "None", "Bip001 Pelvis",
        "Bip001 L Thigh", "Bip001 L Calf", "Bip001 L Foot", "Bip001 R Thigh", "Bip001 R Calf", "Bip001 R Foot",
        "Bip001 L UpperArm", "Bip001 L Forearm", "Bip001 R UpperArm", "Bip001 R Forearm",
        "Bip001 Spine2", "Bip001 Head", "Count",
    ];

    /// <summary>-1 for a bone that is not listed.</summary>
    public int GetPartType(Transform transform) => bonesColliderName.IndexOf(transform.Name);

    public void SetRigidbodyIKStatus(bool active)
    {
        foreach (var body in Bodies())
        {
            body.IsKinematic = active;
        }
    }

    /// <summary>The collider beside the first body on a bone of that name, or null.</summary>
    public Collider? GetColliderPart(BonesColliderFriendlyName friendlyName)
    {
        var name = bonesColliderName.ElementAtOrDefault((int)friendlyName)
            ?? throw new InvalidOperationException($"{this} has no bone name for {friendlyName}.");
        return Array.Find(Bodies(), body => body.Owner.Name == name)?.Owner.Get<Collider>();
    }

    private MovingBody[] Bodies() =>
        rigidbodies.Length > 0 ? rigidbodies : rigidbodies = [.. Owner.GetAllInTree<MovingBody>()];
}
