namespace Nexo.UI;

/// <summary>
/// An object's rectangle on a canvas, with Y up; a new one fills its parent. The object's <see cref="Transform"/> lies
/// at the pivot and may be moved, turned and scaled like any other. World positions are pixels of the window.
/// </summary>
public sealed partial class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The bottom left corner of the box that it hangs in, in fractions of the parent's rectangle.</summary>
    [Saved] public Vector2 AnchorMin { get; set => Reshape(ref field, value); }

    /// <summary>The top right corner of that box.</summary>
    [Saved] public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Vector2.One;

    /// <summary>The point that it is placed by and turns about, in fractions of its own rectangle.</summary>
    [Saved] public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>How much larger it is than the anchors' box: its plain size where the anchors meet.</summary>
    [Saved] public Vector2 Size { get; set => Reshape(ref field, value); }

    /// <summary>From the anchors to the pivot.</summary>
    [Saved]
    public Vector2 Position
    {
        get => Transform.LocalPosition.AsVector2() - origin;
        set => MoveTo(origin + value);
    }

    /// <summary>From the lower anchor to the bottom left corner. Setting it leaves the other corner be.</summary>
    public Vector2 OffsetMin
    {
        get => Position - (Size * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + Size;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle as it is now, around the pivot, in the object's own units.</summary>
    public Rect Area { get; private set; }

    /// <summary>From the object's own units to the window's pixels.</summary>
    public Matrix3x2 ToPixels
    {
        get
        {
            ref readonly var world = ref Transform.LocalToWorld;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>The upright box around it, in the window's pixels.</summary>
    public Rect PixelBounds
    {
        get
        {
            var matrix = ToPixels;
            var center = Vector2.Transform(Area.Center, matrix);
            var reach = ((Vector2.Abs(matrix.X) * Area.Width) + (Vector2.Abs(matrix.Y) * Area.Height)) / 2;
            return Rect.Between(center - reach, center + reach);
        }
    }

    /// <summary>The object's rectangle, which is added if it has none.</summary>
    public static RectTransform Of(SceneObject owner) => owner.Transform.Rect ?? owner.Add<RectTransform>();

    /// <summary>A point of the window in the object's own units; not a number while it is scaled to nothing.</summary>
    public Vector2 FromPixels(Vector2 point)
    {
        Matrix3x2.Invert(ToPixels, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Whether a point of the window lies on it.</summary>
    public bool Contains(Vector2 point) => Area.Contains(FromPixels(point));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        Position = min + (Size * Pivot);
    }

    /// <summary>Gives its <see cref="Area"/> this size, even if its anchors stretch it.</summary>
    public void Resize(Vector2 size) => Size = size - AnchorSpan;

    /// <summary>Makes it fill its parent.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax, Pivot) = (Vector2.Zero, Vector2.One, Middle);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    protected override void OnEnable() => Invalidate(Staleness.Layout);

    protected override void OnDisable() => Invalidate(Staleness.Layout);

    private void Reshape(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            Invalidate(Staleness.Layout);
            Refit();
        }
    }

    private void MoveTo(Vector2 local)
    {
        if (Transform.LocalPosition.AsVector2() != local)
        {
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        }
    }
}
