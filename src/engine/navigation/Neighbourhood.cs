namespace Nexo.Navigation;

/// <summary>An agent as the others see it during one frame.</summary>
internal readonly record struct Walker(Vector2 Place, float Radius, bool IsStanding);

/// <summary>
/// Sorts the agents into squares, so that each one looks only at those around it. They lie row by row in plain arrays
/// and are taken four at a time, which makes a packed crowd cost little more for each agent than a loose one.
/// </summary>
internal sealed class Neighbourhood
{
    private const int Lanes = 4;

    /// <summary>Bounds the work where many stand on one spot.</summary>
    private const int MostPerRow = 24;

    // The squares repeat, so any world fits; those who share one from afar are simply too far away to matter.
    private const int Side = 64;

    private const float GoldenAngle = 2.4f;
    private const float Nudge = 0.002f;

    private readonly int[] startOf = new int[(Side * Side) + 1];
    private Member[] members = [];
    private float[] xs = [];
    private float[] zs = [];
    private float[] radii = [];
    private float[] standing = [];

    public void Sort(List<NavAgent> agents)
    {
        if (members.Length < agents.Count)
        {
            Grow(agents.Capacity);
        }

        var squareSize = Avoidance.Margin;
        for (var i = 0; i < agents.Count; i++)
        {
            var walker = agents[i].AsWalker();
            members[i].Walker = walker with { Place = walker.Place + members[i].Nudge };
            squareSize = float.MaxNative(squareSize, (2 * walker.Radius) + Avoidance.Margin);
        }

        Array.Clear(startOf);
        foreach (ref var member in members.AsSpan(0, agents.Count))
        {
            var square = member.Walker.Place / squareSize;
            member.Square = Wrap((int)MathF.Floor(square.X) + ((int)MathF.Floor(square.Y) * Side));
            startOf[member.Square]++;
        }

        for (int square = 0, total = 0; square < startOf.Length; square++)
        {
            startOf[square] = total += startOf[square];
        }

        foreach (ref var member in members.AsSpan(0, agents.Count))
        {
            var slot = --startOf[member.Square];
            var (place, radius, isStanding) = member.Walker;
            (xs[slot], zs[slot], radii[slot], standing[slot]) = (place.X, place.Y, radius, isStanding ? 1 : 0);
        }
    }

    /// <summary>The velocity that an agent should take in place of the one it wants.</summary>
    public Vector2 Steer(int index, Vector2 wanted)
    {
        var avoidance = new Avoidance(members[index].Walker, wanted);
        for (var row = -1; row <= 1; row++)
        {
            var first = Wrap(members[index].Square + (row * Side) - 1);
            var beyond = first + 3;
            Meet(ref avoidance, startOf[first], startOf[Math.Min(beyond, Side * Side)]);
            if (beyond > Side * Side)
            {
                Meet(ref avoidance, 0, startOf[Wrap(beyond)]);
            }
        }

        return avoidance.Velocity();
    }

    private static int Wrap(int square) => square & ((Side * Side) - 1);

    private static Vector4 Four(float[] values, int first) => new(values.AsSpan(first, Lanes));

    private void Meet(ref Avoidance avoidance, int first, int end)
    {
        end = Math.Min(end, first + MostPerRow);
        for (var slot = first; slot < end; slot += Lanes)
        {
            var present = Vector4.LessThan(new Vector4(0, 1, 2, 3), new Vector4(end - slot));
            avoidance.Meet(present, Four(xs, slot), Four(zs, slot), Four(radii, slot), Four(standing, slot));
        }
    }

    private void Grow(int capacity)
    {
        members = new Member[capacity];
        for (var i = 0; i < capacity; i++)
        {
            members[i].Nudge = new Vector2(MathF.Sin(i * GoldenAngle), MathF.Cos(i * GoldenAngle)) * Nudge;
        }

        var room = capacity + Lanes;
        (xs, zs, radii, standing) = (new float[room], new float[room], new float[room], new float[room]);
    }

    private struct Member
    {
        public Walker Walker;
        public int Square;

        /// <summary>Gives two who stand on the very same spot a direction to part in.</summary>
        public Vector2 Nudge;
    }
}
