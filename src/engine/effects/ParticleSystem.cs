using Nexo.Rendering;

namespace Nexo.Effects;

/// <summary>Where in its <see cref="ParticleSystem.Extent"/> a particle is born.</summary>
public enum EmitterShape
{
    /// <summary>On the surface, at the point that it flies away from.</summary>
    Sphere,

    /// <summary>Anywhere inside.</summary>
    Box,
}

/// <summary>
/// Emits small pictures that face the camera. It has no frame step: it catches up when it is drawn or asked. An
/// additive material makes its particles glow.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IChecksItself
{
    /// <summary>Plays whenever it is enabled.</summary>
    [Saved] public bool AutoPlay { get; set; }

    /// <summary>How many are born at once when it is played or set off by a parent.</summary>
    [Saved] public int Burst { get; set; }

    /// <summary>How many are born each second while it plays.</summary>
    [Saved] public float Rate { get; set; }

    /// <summary>For how many seconds it plays; null until it is stopped.</summary>
    [Saved] public float? Duration { get; set; } = 1;

    /// <summary>The most at one time; beyond that the oldest give way. It is read at the first birth.</summary>
    [Saved] public int Capacity { get; set; } = 64;

    /// <summary>Each of these bursts wherever one of this system's particles is born.</summary>
    [Saved] public ParticleSystem[] Children { get; set; } = [];

    /// <summary>The particles move with the object, instead of staying behind in the world.</summary>
    [Saved] public bool Local { get; set; }

    [Saved] public EmitterShape Shape { get; set; }

    /// <summary>Half the size of the shape; zero makes it a point.</summary>
    [Saved] public Vector3 Extent { get; set; }

    /// <summary>How many degrees from the object's forward axis a particle may fly; 180 is any way.</summary>
    [Saved] public float Cone { get; set; } = 180;

    [Saved] public Interval Speed { get; set; }

    /// <summary>In seconds.</summary>
    [Saved] public Interval Life { get; set; } = new(1, 1);

    /// <summary>The downward acceleration; a negative one lifts.</summary>
    [Saved] public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost: at 1, about a third is left after a second.</summary>
    [Saved] public float Drag { get; set; }

    /// <summary>The picture's width in metres.</summary>
    [Saved] public Interval Size { get; set; } = new(1, 1);

    [Saved] public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    /// <summary>The most width for each metre from the camera, so that a particle close by does not blind.</summary>
    [Saved] public float MostSizePerMetre { get; set; } = 2;

    [Saved] public Gradient ColorOverLife { get; set; } = Gradient.White;

    /// <summary>How the picture is turned at birth, in degrees.</summary>
    [Saved] public Interval Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    [Saved] public Interval Spin { get; set; }

    /// <summary>Lays the picture's top along the flight, and draws it out over so many seconds of that.</summary>
    [Saved] public float Stretch { get; set; }

    /// <summary>Draws it so many metres nearer the camera, clear of the surface that it was born on.</summary>
    [Saved] public float Lift { get; set; }

    public void Check(ContentCheck check)
    {
        if (Capacity < Math.Max(1, Burst))
        {
            check.Fail("it must have room for one particle at least, and for a whole burst", nameof(Capacity));
        }

        if (Life.Min <= 0)
        {
            check.Fail("a particle must live for some time", nameof(Life));
        }

        if (SetsOff(this, []))
        {
            check.Fail("it would set itself off without end", nameof(Children));
        }
    }

    private bool SetsOff(ParticleSystem other, HashSet<ParticleSystem> seen) =>
        seen.Add(this) && Children.Any(child => child == other || child.SetsOff(other, seen));
}
