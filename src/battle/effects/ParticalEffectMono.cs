/*
 * Moves its object before playing, so that the particles start at the requested place; without a
 * particle system it only moves.
 */
using Nexo;
using Nexo.Effects;

namespace ZarnShooter;

/// <summary>The root of a pooled effect.</summary>
internal sealed class ParticalEffectMono : Component
{
    [Saved] public ParticleSystem? Particles;

    public void StartEffect(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Particles?.Play();
    }

    public void CancelEffect() => Particles?.Stop();
}
