using Nexo;
using Nexo.Effects;
using Nexo.Rendering;

namespace ZarnShooter;

/// <summary>
/// A tracer made of a mesh, which reaches <see cref="MaxLength"/> back from its origin. It grows out of the muzzle,
/// flies straight and sinks into its end point.
/// </summary>
internal sealed class BulletTrailMono : Component
{
    private const float HalfTurn = 180;

    [Saved] public float Speed = 5;
    [Saved] public float MaxLength = 5;
    [Saved] public Gradient ColorGradient = Gradient.White;

    /// <summary>It reaches all the way back to the muzzle, however long that makes it.</summary>
    [Saved] public bool TracePath;

    /// <summary>The least gap between the muzzle and the tail.</summary>
    [Saved] public float MinLengthOffset = 0.2f;
    [Saved] public float MaxLengthOffset = 0.5f;
    [Saved] public float EndRadiusScale = 1;

    /// <summary>The least time for which it lingers after it has arrived.</summary>
    [Saved] public float DelayTime;
    [Saved] public MeshRenderer? MeshRenderer;

    private readonly PropertyBlock properties = new();
    private Vector3 direction;
    private Vector3 start;
    private float lifetime;
    private float time;
    private float endTime;
    private float lengthOffset;
    private float radiusMultiplier;
    private bool forceStop;

    /// <param name="fParam">Multiplies its thickness, if it is above 0.</param>
    public Transform Emit(Vector3 from, Vector3 to, float fParam)
    {
        var distance = Vector3.Distance(from, to);
        start = from;
        direction = distance > float.Epsilon ? (to - from) / distance : Vector3.Zero;
        lengthOffset = EffectRandom.Between(MinLengthOffset, MaxLengthOffset);
        radiusMultiplier = fParam > 0 ? fParam : 1;
        (lifetime, endTime, time) = (distance / Speed, MathF.Max(MaxLength / Speed, DelayTime), 0);
        var roll = Rotations.About(Vector3.UnitZ, EffectRandom.Between(-HalfTurn, HalfTurn));
        Transform.Rotation = Rotations.Facing(direction) * roll;
        SetPosition(start);
        forceStop = false;
        return Transform;
    }

    /// <returns>Whether it has finished.</returns>
    public bool Process(float dt)
    {
        time += forceStop ? 0 : dt;
        if (forceStop || time > lifetime + endTime)
        {
            // Or what the last frame showed of it would hang in the air until it is fired again.
            SetScale(0, 0);
            return true;
        }

        var flown = MathF.Min(time, lifetime);
        var progress = lifetime > 0 ? flown / lifetime : 1;
        var lingered = time - flown;
        SetPosition(start + (direction * flown * Speed));
        SetScale(LengthScale(flown, lingered), float.Lerp(1, EndRadiusScale, progress));
        Paint(Color.Lerp(ColorGradient.Evaluate(progress), Color.Black, lingered > 0 ? lingered / endTime : 0));
        return false;
    }

    public void SetPosition(Vector3 p) => Transform.Position = p;

    public void SetScale(float lengthScale, float radiusScale) =>
        Transform.LocalScale = new Vector3(new Vector2(radiusMultiplier * radiusScale), lengthScale);

    public void Activate() => Switch(true);

    public void Deactivate() => Switch(false);

    public void Stop() => forceStop = true;

    private float LengthScale(float flown, float lingered)
    {
        var grown = ((flown * Speed) - lengthOffset) / MaxLength;
        return TracePath ? grown : Math.Clamp(MathF.Min(grown, 1 - (lingered * Speed / MaxLength)), 0, 1);
    }

    private void Paint(Color color)
    {
        properties.SetColor(PropertyBlock.Tint, color);
        if (MeshRenderer is not null)
        {
            properties.ApplyTo(MeshRenderer);
        }
    }

    private void Switch(bool isOn)
    {
        MeshRenderer?.Enabled = isOn;
        Enabled = isOn;
    }
}
