using Nexo.UI;

namespace Nexo;

/// <summary>
/// An object's place in the hierarchy and in space: left-handed, Y up, Z forward. World values are worked out when
/// they are asked for and kept until something moves.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private int version;

    // A stale transform's descendants are all stale, which lets marking stop early.
    private bool isStale = true;

    internal Transform()
    {
    }

    /// <summary>Raised by the first change of the world pose after it was last read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => Posed().localPosition;
        set => SetLocal(value, LocalRotation, localScale);
    }

    public Quaternion LocalRotation
    {
        get => Posed().localRotation;
        set => SetLocal(LocalPosition, value, localScale);
    }

    public Vector3 LocalScale
    {
        get => Posed().localScale;
        set => SetLocal(LocalPosition, localRotation, value);
    }

    /// <summary>
    /// The local rotation as degrees, each from 0 to 360; see <see cref="Rotations.FromEuler(Vector3)"/>.
    /// </summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Freshen();
            return rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// The product of the scales up the hierarchy; exact unless a rotated child is stretched unevenly.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);

    public Vector3 Up => Rotation.Turn(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Freshen();
            return ref localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; all zeros when a scale is zero.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int Version
    {
        get
        {
            Freshen();
            return version;
        }
    }

    /// <summary>Set on a bone that an animator moves.</summary>
    internal IPoser? Poser { get; set; }

    /// <summary>Set on an object that has a rectangle, which must hear of every move.</summary>
    internal RectTransform? Rect { get; set; }

    public void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Poser?.CatchUp();
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        MarkStale();
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns the forward axis to a point in the world, keeping upright.</summary>
    public void Face(Vector3 point) => Rotation = Rotations.Facing(point - Position);

    internal void MarkStale()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        Moved?.Invoke();
        Rect?.Invalidate(Staleness.Picture);
        foreach (var child in Children)
        {
            child.MarkStale();
        }
    }

    private Transform Posed()
    {
        Poser?.CatchUp();
        return this;
    }

    private void Freshen()
    {
        if (!isStale)
        {
            return;
        }

        Poser?.CatchUp();
        localToWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.X *= localScale.X;
        localToWorld.Y *= localScale.Y;
        localToWorld.Z *= localScale.Z;
        localToWorld.Translation = localPosition;
        rotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            rotation = Parent.rotation * localRotation;
        }

        isStale = false;
        version++;
    }
}
