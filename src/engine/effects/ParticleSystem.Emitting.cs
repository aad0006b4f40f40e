namespace Nexo.Effects;

public sealed partial class ParticleSystem
{
    private double lastDeath = double.NegativeInfinity;
    private double playEnd = double.NegativeInfinity;
    private double nextBirth = double.PositiveInfinity;

    /// <summary>How many of its own particles are alive.</summary>
    public int Count
    {
        get
        {
            var now = CatchUp();
            var alive = 0;
            for (var i = 0; i < Particles.Count; i++)
            {
                alive += Particles[i].Death > now ? 1 : 0;
            }

            return alive;
        }
    }

    private Ring<Particle> Particles => field ??= new Ring<Particle>(Math.Max(1, Capacity));

    /// <summary>Bursts, and starts its duration anew. The particles that are alive stay.</summary>
    public void Play()
    {
        var now = CatchUp();
        playEnd = now + (Duration ?? double.PositiveInfinity);
        nextBirth = Rate > 0 ? now + (1.0 / Rate) : double.PositiveInfinity;
        Bear(Burst, Transform.Position, now);
    }

    /// <summary>Ends the emitting. The particles live out their lives.</summary>
    public void Stop() => playEnd = Math.Min(playEnd, GameTime.Elapsed);

    /// <summary>Emits at once, whether or not it is playing.</summary>
    public void Emit(EmitParams parameters, int count) =>
        Bear(count, parameters.Position ?? Transform.Position, CatchUp());

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (lastDeath, playEnd) = (double.NegativeInfinity, double.NegativeInfinity);
        Particles.Clear();
    }

    /// <summary>Bears what the rate has come to owe, and lets go of the oldest dead.</summary>
    /// <returns>The time now.</returns>
    private double CatchUp()
    {
        var now = GameTime.Elapsed;

        // After a long time unseen, those that would be dead by now need not be born.
        nextBirth = Math.Max(nextBirth, now - Life.Max);
        for (; Rate > 0 && nextBirth <= Math.Min(now, playEnd); nextBirth += 1.0 / Rate)
        {
            Bear(1, Transform.Position, nextBirth);
        }

        while (Particles.Count > 0 && Particles[0].Death <= now)
        {
            Particles.DropOldest();
        }

        return now;
    }

    private void Bear(int count, Vector3 center, double time)
    {
        for (var i = 0; i < count; i++)
        {
            var heading = EffectRandom.InCone(Cone);
            var place = center + Transform.Rotation.Turn(Extent * (Shape == EmitterShape.Box ? InCube() : heading));
            var origin = Local ? Transform.PointToLocal(place) : place;
            var velocity = (Local ? heading : Transform.Rotation.Turn(heading)) * Speed.Pick();
            var particle = new Particle(time, Life.Pick(), origin, velocity, Size.Pick(), Angle.Pick(), Spin.Pick());
            Particles.Add(particle);
            lastDeath = Math.Max(lastDeath, particle.Death);
            foreach (var child in Children)
            {
                child.Bear(child.Burst, place, time);
            }
        }
    }

    private static Vector3 InCube() =>
        new(EffectRandom.Between(-1, 1), EffectRandom.Between(-1, 1), EffectRandom.Between(-1, 1));
}
