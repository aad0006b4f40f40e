/*
 * Works out where the particles are whenever the bounds or the geometry are asked for, and keeps
 * no moving state. Both first call CatchUp, which bears what is owed and sets the time, then pass
 * each particle through Show. The quads are built in world space for one camera, so the mesh is
 * refilled on each call.
 */
using Nexo.Rendering;

namespace Nexo.Effects;

public sealed partial class ParticleSystem
{
    private DynamicMesh? quads;

    public override Bounds Bounds
    {
        get
        {
            var now = CatchUp();
            var bounds = Bounds.Empty;
            // Once the last death has passed, the whole loop is skipped.
            for (var i = 0; now < lastDeath && i < Particles.Count; i++)
            {
                if (Show(Particles[i], now) is { } shown)
                {
                    var box = Bounds.Of([shown.Position, shown.Position - shown.Streak]);
                    bounds = bounds.Including(box.Grown(shown.Size));
                }
            }

            return bounds;
        }
    }

    protected internal override Geometry GetGeometry(Camera camera)
    {
        var now = CatchUp();
        quads ??= new DynamicMesh();
        quads.Clear();
        for (var i = 0; i < Particles.Count; i++)
        {
            if (Show(Particles[i], now) is { } shown)
            {
                AddQuad(quads, shown, camera.Transform);
            }
        }

        return new Geometry(quads.Mesh, Matrix4x4.Identity);
    }

    /// <summary>The particle in the world at a time; null once it is dead.</summary>
    private Shown? Show(in Particle particle, double now)
    {
        // Lives differ, so a dead particle may still wait in the ring behind an older living one.
        if (particle.Death <= now)
        {
            return null;
        }

        var age = (float)(now - particle.Birth);
        // A local particle flies in the object's space, so world down is turned into that space
        // first; the transform below turns it back.
        var down = Local ? Quaternion.Inverse(Transform.Rotation).Turn(-Vector3.UnitY) : -Vector3.UnitY;
        var (position, velocity) = particle.After(age, down * Gravity, Drag);
        var size = particle.Size * SizeOverLife.Evaluate(age / particle.Life);
        if (Local)
        {
            position = Transform.PointToWorld(position);
            velocity = Vector3.TransformNormal(velocity, Transform.LocalToWorld);
            size *= MathF.Abs(Transform.WorldScale.X);
        }

        var color = ColorOverLife.Evaluate(age / particle.Life);
        return new Shown(position, velocity * Stretch, size, particle.Angle + (particle.Spin * age), color);
    }

    private void AddQuad(DynamicMesh mesh, in Shown shown, Transform eye)
    {
        var center = shown.Position - (shown.Streak / 2);
        var sight = center - eye.Position;
        var distance = sight.Length();
        // At 0.25 m with 2 for each metre, a particle 1 m wide is held to 0.5, so half is 0.25.
        var half = MathF.Min(shown.Size, distance * MostSizePerMetre) / 2;
        Vector3 right, up;
        // The cross product is zero without a streak, or when it points straight along the sight;
        // only then do the angle and spin count.
        if (Vector3.Cross(shown.Streak, sight) is var across && across.LengthSquared() > 0)
        {
            right = Vector3.Normalize(across) * half;
            // The second part points along the streak as the camera sees it, so the picture
            // reaches half a width past both ends.
            up = (shown.Streak / 2) + (Vector3.Normalize(Vector3.Cross(sight, across)) * half);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(shown.Angle));
            right = eye.Rotation.Turn(new Vector3(cos, sin, 0) * half);
            up = eye.Rotation.Turn(new Vector3(-sin, cos, 0) * half);
        }

        // Shrunk as much as it is brought nearer, so that it looks just the same. It comes half the way at most.
        var nearer = Lift > 0 ? MathF.Max(0.5f, 1 - (Lift / distance)) : 1;
        mesh.AddQuad(eye.Position + (sight * nearer), right * nearer, up * nearer, Rect.Unit, shown.Color);
    }

    private readonly record struct Shown(Vector3 Position, Vector3 Streak, float Size, float Angle, Color Color);
}
