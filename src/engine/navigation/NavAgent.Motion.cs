namespace Nexo.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Slower than this it would only shuffle on the spot, so it stands.</summary>
    private const float LeastSpeed = 0.15f;

    /// <summary>How fast a turn eases out: the share of what is left of it per second.</summary>
    private const float TurnEasing = 10;

    private Route route;

    // What its legs do. A wall may keep the real velocity below it.
    private Vector2 stride;

    internal Walker AsWalker() => new(Position.Flat(), Radius, IsStopped || Destination is null);

    internal void Advance(float seconds, Pathfinder? paths, Neighbourhood neighbours, int index)
    {
        var start = Position;
        var place = paths?.Grid.Nearest(start.Flat()) ?? start.Flat();
        var wanted = Wanted(paths, place, seconds);
        var steered = Limited(neighbours.Steer(index, wanted), Speed);
        if (steered.Length() < MathF.Min(LeastSpeed, Speed / 2))
        {
            steered = default;
        }

        stride += Limited(steered - stride, Acceleration * seconds);
        var reached = paths is null ? place + (stride * seconds) : Slide(paths.Grid, place, stride * seconds);
        var end = reached.At(paths?.Grid.HeightAt(reached) ?? start.Y);
        Velocity = ((reached - place) / seconds).At(0);
        if (end != start)
        {
            Transform.Position = end;
        }

        // Part of where it wants to go is kept in, or every sidestep in a crowd would swing it about.
        var facing = wanted != default ? stride + (wanted / 2)
            : FacesDestination && Destination is { } target ? target.Flat() - reached
            : default;
        Turn(facing, seconds);
    }

    private static Vector2 Limited(Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;

    private static Vector2 Slide(NavGrid grid, Vector2 from, Vector2 step)
    {
        var (alongX, alongZ) = (step with { Y = 0 }, step with { X = 0 });
        var (major, minor) = MathF.Abs(step.X) > MathF.Abs(step.Y) ? (alongX, alongZ) : (alongZ, alongX);
        return grid.IsWalkable(from + step) ? from + step
            : grid.IsWalkable(from + major) ? from + major
            : grid.IsWalkable(from + minor) ? from + minor
            : from;
    }

    private Vector2 Wanted(Pathfinder? paths, Vector2 place, float seconds)
    {
        if (IsStopped || Destination is not { } destination)
        {
            route = default;
            return default;
        }

        var goal = paths?.Grid.Nearest(destination.Flat()) ?? destination.Flat();
        if (paths is not null && route.Follow(paths, place, goal, seconds) is { } corner && corner != place)
        {
            return Vector2.Normalize(corner - place) * Speed;
        }

        // No faster than it can brake from, with half of its braking in hand.
        var left = Vector2.Distance(place, goal) - StoppingDistance;
        return left > 0
            ? Vector2.Normalize(goal - place) * MathF.Min(Speed, MathF.Sqrt(Acceleration * left))
            : default;
    }

    private void Turn(Vector2 facing, float seconds)
    {
        const float Aligned = 0.002f;
        if (facing == default)
        {
            return;
        }

        var rotation = Transform.Parent is null ? Transform.LocalRotation : Transform.Rotation;
        var yaw = 2 * MathF.Atan2(rotation.Y, rotation.W);
        var left = MathF.Atan2(facing.X, facing.Y) - yaw;
        left -= MathF.Tau * MathF.Round(left / MathF.Tau);
        if (MathF.Abs(left) > Aligned)
        {
            var most = float.DegreesToRadians(TurnSpeed) * seconds;
            var turn = Math.Clamp(left * MathF.Min(1, TurnEasing * seconds), -most, most);
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + turn);
        }
    }

    private void Rest() => (Velocity, stride, route) = (default, default, default);
}
