namespace Nexo.Physics;

/// <summary>
/// An upright capsule on its way through one move. It only ever changes place by sweeping, so nothing can take it
/// through a wall. It is a value: to try something out, try it on a copy.
/// </summary>
/// <param name="leastLevel">The Y of the normal of the steepest surface that it can stand on.</param>
internal struct Walker(Surroundings surroundings, Capsule start, float leastLevel, float stepOffset)
{
    private const float LeastMotion = 1e-5f;
    private const float LeastLean = 0.02f;

    // How far beyond an edge, and from how far above, to look for the surface that it belongs to.
    private const float EdgeInset = 0.01f;
    private const float EdgeProbe = 0.05f;

    /// <summary>How far it has come.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>The height of the point that it has come to stand on, if it has.</summary>
    public float? Ground { get; private set; }

    public readonly Capsule Shape => start.Moved(Offset);

    private readonly float Feet => Shape.A.Y - start.Radius;

    /// <summary>Moves along whatever is in the way, as if it were all ice.</summary>
    public void Slide(Vector3 wanted)
    {
        var barriers = default(Barriers);
        for (var i = 0; i < Barriers.Most && Bumps(barriers.Allow(wanted), ref wanted, out var contact); i++)
        {
            barriers.Add(contact.Normal);
        }
    }

    /// <summary>Moves across: up gentle slopes at full pace, and along steep ones as along walls.</summary>
    /// <returns>Whether it met a wall.</returns>
    public bool Walk(Vector3 wanted)
    {
        var (walls, metWall) = (default(Barriers), false);
        var ramp = Vector3.Zero;
        for (var i = 0; i < Barriers.Most; i++)
        {
            var motion = walls.Allow(wanted);
            motion.Y = MathF.Max(0, Vector3.Dot(ramp, motion));
            if (!Bumps(motion, ref wanted, out var contact))
            {
                break;
            }

            var (normal, across) = (contact.Normal, contact.Normal with { Y = 0 });
            if (normal.Y >= leastLevel)
            {
                ramp = -across / normal.Y;
                continue;
            }

            // Seen from above, a wall or a ceiling that is met on a ramp runs along its crease with that ramp.
            var wall = motion.Y > 0 ? across + (ramp * normal.Y) : across;
            walls.Add(Vector3.Normalize(wall.Length() > LeastMotion ? wall : -motion with { Y = 0 }));
            metWall = true;
        }

        return metWall;
    }

    /// <summary>Moves down until it can stand, slipping off what is too steep.</summary>
    public void Fall(float depth)
    {
        var (barriers, wanted) = (default(Barriers), -Vector3.UnitY * depth);
        for (var i = 0; i < Barriers.Most && Bumps(barriers.Allow(wanted), ref wanted, out var contact); i++)
        {
            barriers.Add(contact.Normal);

            // Steep faces that meet in a gutter hold it up as well; otherwise it would hang there, falling for ever.
            var way = barriers.Allow(-Vector3.UnitY);
            if (CanStandOn(contact) || way.LengthSquared() < 1 - (leastLevel * leastLevel))
            {
                Ground = i == 0 || CanStandOn(contact) ? contact.Point.Y : Feet;
                return;
            }
        }
    }

    /// <summary>Goes straight down if there is ground to stand on within a depth, and otherwise stays.</summary>
    public void Settle(float depth)
    {
        var (lower, wanted) = (this, -Vector3.UnitY * depth);
        if (lower.Bumps(wanted, ref wanted, out var contact) && lower.CanStandOn(contact))
        {
            (Offset, Ground) = (lower.Offset, contact.Point.Y);
        }
    }

    /// <summary>Goes straight up as far as there is room, and says how far that was.</summary>
    public float Lift(float height)
    {
        var (before, wanted) = (Offset.Y, Vector3.UnitY * height);
        Bumps(wanted, ref wanted, out _);
        return Offset.Y - before;
    }

    /// <summary>Advances until something is hit, and takes the share that it covered off the wanted motion.</summary>
    private bool Bumps(Vector3 motion, ref Vector3 wanted, out Contact contact)
    {
        contact = default;
        if (motion.Length() < LeastMotion)
        {
            return false;
        }

        var isStopped = surroundings.Stops(Shape, motion, out var share, out contact);
        Offset += motion * share;
        wanted *= 1 - share;
        return isStopped;
    }

    private readonly bool CanStandOn(in Contact contact)
    {
        if (contact.Normal.Y >= leastLevel)
        {
            return true;
        }

        if (contact.Normal.Y < LeastLean || contact.Point.Y - Feet > stepOffset + Surroundings.Slack)
        {
            return false;
        }

        // The round foot meets the edge of a step at a steep angle. What counts is the tread behind that edge.
        var inwards = -Vector3.Normalize(contact.Normal with { Y = 0 });
        var above = contact.Point + (inwards * EdgeInset) + (Vector3.UnitY * EdgeProbe);
        return surroundings.LevelBelow(above, 2 * EdgeProbe) >= leastLevel;
    }
}
