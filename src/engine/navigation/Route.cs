namespace Nexo.Navigation;

/// <summary>What an agent remembers of its way between two looks at the map.</summary>
internal struct Route
{
    private const float SecondsBetweenLooks = 0.25f;
    private const float CornerReach = 0.2f;
    private const float GoalJump = 1;

    private Vector2 goalSeen;
    private Vector2? corner;
    private float secondsLeft;

    /// <summary>The corner to head for, or null when the way to the goal is straight.</summary>
    public Vector2? Follow(Pathfinder paths, Vector2 place, Vector2 goal, float seconds)
    {
        secondsLeft -= seconds;
        if (secondsLeft <= 0
            || Vector2.DistanceSquared(goal, goalSeen) > GoalJump * GoalJump
            || (corner is { } ahead && Vector2.DistanceSquared(place, ahead) < CornerReach * CornerReach))
        {
            corner = paths.NextCorner(place, goal);
            goalSeen = goal;

            // Varied by place, so that a wave that set off together does not look at the map all in one frame.
            secondsLeft = SecondsBetweenLooks * (1 + (MathF.Abs(place.X + place.Y) % 0.5f));
        }

        return corner;
    }
}
