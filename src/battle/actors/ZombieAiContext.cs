using Nexo;
using ZarnLibs.AI;

namespace ZarnShooter;

/// <summary>What one zombie knows.</summary>
internal sealed class ZombieAiContext(GameEntity zombie) : IAIContext
{
    public GameEntity Zombie { get; } = zombie;

    public Transform? Character { get; set; }

    /// <summary>The survivor that was last seen.</summary>
    public Transform? Victim { get; set; }

    /// <summary>From the start of a flinch until it is nearly over.</summary>
    public bool Hurting { get; set; }

    /// <summary>Seconds since the running action started.</summary>
    public float Timer { get; set; }

    public bool IsHurting() => Hurting || Zombie.beHit.TotalDamage > 0;
}
