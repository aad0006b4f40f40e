namespace Nexo.Navigation;

/// <summary>An agent as the others see it during one frame.</summary>
internal readonly record struct Walker(Vector2 Place, float Radius, bool IsStanding);

/// <summary>Keeps agents apart. It sorts them into squares, so each one looks only at those around it.</summary>
internal sealed class Neighbourhood
{
    /// <summary>The gap at which an agent begins to give way.</summary>
    private const float Margin = 0.5f;

    /// <summary>Bounds the work where many stand on one spot.</summary>
    private const int MostNeighbours = 16;

    // The squares repeat, so any world fits; those who share one from afar fail the distance test.
    private const int Side = 64;

    /// <summary>The speed at which an overlap of one metre would be left.</summary>
    private const float Stiffness = 6;

    private const float GoldenAngle = 2.4f;

    private readonly int[] firstIn = new int[Side * Side];
    private Walker[] walkers = [];
    private int[] next = [];
    private float squareSize;

    public void Sort(List<NavAgent> agents)
    {
        if (walkers.Length < agents.Count)
        {
            walkers = new Walker[agents.Capacity];
            next = new int[agents.Capacity];
        }

        squareSize = Margin;
        for (var i = 0; i < agents.Count; i++)
        {
            walkers[i] = agents[i].AsWalker();
            squareSize = MathF.Max(squareSize, (2 * walkers[i].Radius) + Margin);
        }

        Array.Fill(firstIn, -1);
        for (var i = 0; i < agents.Count; i++)
        {
            ref var first = ref firstIn[SquareAt(walkers[i].Place, 0, 0)];
            (next[i], first) = (first, i);
        }
    }

    /// <summary>
    /// The velocity that an agent should take in place of the one it wants. It steps round what is in its way on one
    /// side and waits when both are taken; nobody shoves, which is what keeps a packed crowd still.
    /// </summary>
    public Vector2 Steer(int index, Vector2 wanted)
    {
        var self = walkers[index];
        var speed = wanted.Length();
        var ahead = speed > 0 ? wanted / speed : default;
        var right = new Vector2(ahead.Y, -ahead.X);
        var (onLeft, onRight, push, seen) = (default(Obstruction), default(Obstruction), Vector2.Zero, 0);
        for (var square = 0; square < 9; square++)
        {
            var other = firstIn[SquareAt(self.Place, (square % 3) - 1, (square / 3) - 1)];
            for (; other >= 0 && seen < MostNeighbours; other = next[other])
            {
                var offset = walkers[other].Place - self.Place;
                var touch = self.Radius + walkers[other].Radius;
                if (other == index || offset.LengthSquared() >= (touch + Margin) * (touch + Margin))
                {
                    continue;
                }

                seen++;
                var distance = offset.Length();
                var toward = distance > 0 ? offset / distance : Parting(index, other);
                var nearness = MathF.Min(1, 1 - ((distance - touch) / Margin));
                var across = Vector2.Dot(toward, right);
                (across > 0 ? ref onRight : ref onLeft)
                    .Add(nearness * Vector2.Dot(toward, ahead), nearness * MathF.Abs(across));
                if (distance < touch && (!self.IsStanding || walkers[other].IsStanding))
                {
                    push -= toward * (touch - distance);
                }
            }
        }

        var forward = 1 - MathF.Max(onLeft.Ahead, onRight.Ahead);
        var sideways = onLeft.Ahead - onRight.Ahead;
        sideways *= 1 - (sideways > 0 ? onRight.Beside : onLeft.Beside);
        return (((ahead * forward) + (right * sideways)) * speed) + (push * Stiffness);
    }

    /// <summary>Opposite directions for two who stand on the very same spot.</summary>
    private static Vector2 Parting(int index, int other)
    {
        var (sin, cos) = MathF.SinCos((index + other) * GoldenAngle);
        return new Vector2(sin, cos) * Math.Sign(other - index);
    }

    private int SquareAt(Vector2 place, int x, int z) =>
        (((int)MathF.Floor(place.X / squareSize) + x) & (Side - 1))
        + ((((int)MathF.Floor(place.Y / squareSize) + z) & (Side - 1)) * Side);

    /// <summary>How much those on one side bar the way forward and the way to that side, each from 0 to 1.</summary>
    private struct Obstruction
    {
        // Somebody who touches an agent bars its way fully up to 60 degrees off it.
        private const float Spread = 2;

        public float Ahead;
        public float Beside;

        public void Add(float ahead, float beside)
        {
            Ahead = Math.Clamp(ahead * Spread, Ahead, 1);
            Beside = MathF.Max(beside, Beside);
        }
    }
}
