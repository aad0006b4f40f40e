namespace ZarnShooter;

/// <summary>Asks for the pooled particle effect to be played at a place.</summary>
[Game(22)]
internal sealed class ParticleRequestComponent
{
    public Vector3 position;
    public Quaternion rotation;
}
