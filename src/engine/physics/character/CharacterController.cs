namespace Nexo.Physics;

/// <summary>
/// An upright capsule that is moved by hand: it slides along walls, climbs steps and gentle slopes, and keeps to the
/// ground on the way down. It bumps into the layers that <see cref="CollisionRules"/> names, and ignores its object's
/// rotation and scale. To put it somewhere else, set its transform.
/// </summary>
/// <remarks>
/// Round colliders that walk into it shove it aside. One that it cannot give way to, because a wall or a crowd is
/// behind it, stops being solid until the two have parted: so it is neither crushed through the wall nor pinned.
/// </remarks>
public sealed class CharacterController : RoundCollider
{
    private const float SteepestSlope = 85;
    private const float LevelRounding = 1e-3f;
    private const float LeastSkin = 5 * Surroundings.Slack;
    private const float MostShove = 0.15f;
    private const int OverlapRounds = 4;

    private readonly Surroundings surroundings = new();

    // Relative to its position, so that it still means something after the transform is set.
    private float? groundHeight;

    public CharacterController() => Moves = true;

    /// <summary>From tip to tip.</summary>
    [Saved] public float Height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The steepest slope that it walks up and stands on, in degrees.</summary>
    [Saved] public float SlopeLimit { get; set; } = 45;

    /// <summary>The highest step that it walks up or down.</summary>
    [Saved] public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap that it keeps to everything, the ground too.</summary>
    [Saved] public float SkinWidth { get; set; } = 0.02f;

    /// <summary>A shorter move is not made.</summary>
    [Saved] public float MinMoveDistance { get; set; }

    /// <summary>Its last move did not lead upwards, and ended on something that holds it up.</summary>
    public bool IsGrounded => groundHeight.HasValue;

    /// <summary>Goes as far along a motion as the world allows. Gravity is the caller's to add.</summary>
    public void Move(Vector3 motion)
    {
        var length = motion.Length();
        if (!float.IsFinite(length))
        {
            throw new ArgumentException($"{this} cannot move by {motion}.", nameof(motion));
        }

        if (length < MinMoveDistance)
        {
            return;
        }

        var position = Transform.Position;
        var skin = MathF.Max(SkinWidth, LeastSkin);
        var leastLevel = MathF.Cos(float.DegreesToRadians(Math.Clamp(SlopeLimit, 0, SteepestSlope))) - LevelRounding;
        surroundings.Gather(this, margin: (2 * length / leastLevel) + StepOffset + skin + Radius);

        var walker = new Walker(surroundings, Shape.Grown(skin), leastLevel, StepOffset);
        LeaveOverlaps(ref walker);
        surroundings.LetPass(walker.Shape.Grown(-skin));
        Travel(ref walker, motion, ground: motion.Y > 0 ? null : position.Y + groundHeight);

        Transform.Position = position + walker.Offset;
        groundHeight = walker.Ground - Transform.Position.Y;
    }

    private protected override Capsule Measure() =>
        Capsule.Around(Transform.Position + Center, Vector3.UnitY, Height, Radius);

    private static Contact Deepest<TShape>(ReadOnlySpan<TShape> shapes, in Capsule capsule, float mostDepth)
        where TShape : struct, IConvex
    {
        var (deepest, bounds) = (default(Contact), capsule.Bounds);
        foreach (ref readonly var shape in shapes)
        {
            var contact = shape.Bounds.Overlaps(bounds) ? shape.ContactWith(capsule) : default;
            if (contact.Gap < MathF.Min(deepest.Gap, -2 * Surroundings.Slack) && contact.Gap >= -mostDepth)
            {
                deepest = contact;
            }
        }

        return deepest;
    }

    private void LeaveOverlaps(ref Walker walker)
    {
        // No further than the surroundings were gathered; what is left waits for the next move.
        var allowance = Radius;
        for (var round = 0; round < OverlapRounds; round++)
        {
            var contact = Deepest(surroundings.Triangles, walker.Shape, float.PositiveInfinity);
            var isShove = contact.Gap == 0;
            contact = isShove ? Deepest(surroundings.Bodies, walker.Shape, MostShove) : contact;
            var push = contact.Normal * MathF.Min(-contact.Gap, allowance);
            allowance -= push.Length();
            if (push == Vector3.Zero)
            {
                return;
            }

            if (isShove)
            {
                walker.Walk(push with { Y = 0 });
            }
            else
            {
                walker.Slide(push);
            }
        }
    }

    /// <param name="ground">The height of what it stands on, if it is to keep to the ground.</param>
    private void Travel(ref Walker walker, Vector3 motion, float? ground)
    {
        var across = motion with { Y = 0 };
        walker.Slide(Vector3.UnitY * MathF.Max(0, motion.Y));
        var stepper = walker;
        if (walker.Walk(across) && ground is { } from)
        {
            var lift = stepper.Lift(StepOffset);
            stepper.Walk(across);
            stepper.Settle(lift + across.Length());
            var gain = Vector3.Dot(stepper.Offset - walker.Offset, Vector3.Normalize(across));
            if (gain > Surroundings.Slack && stepper.Ground <= from + StepOffset + Surroundings.Slack)
            {
                walker = stepper;
                return;
            }
        }

        if (ground.HasValue)
        {
            walker.Settle(StepOffset - motion.Y);
        }

        if (motion.Y <= 0 && walker.Ground is null)
        {
            walker.Fall(MathF.Max(-motion.Y, ground.HasValue ? 2 * Surroundings.Slack : 0));
        }
    }
}
