using Nexo;

namespace ZarnShooter;

// A marker has no members: its object's position is the place, and its forward direction the facing.

/// <summary>Where the player may start.</summary>
public sealed class PlayerSpawnPos : Component;

/// <summary>Where a survivor may appear.</summary>
public sealed class NPCSpawnPos : Component;

/// <summary>Where a survivor may leave the level.</summary>
public sealed class NPCDespawnPos : Component;

/// <summary>Where a survivor may stand and wait.</summary>
public sealed class NPCWaitPoint : Component;

/// <summary>Where a zombie may appear.</summary>
public sealed class ZombieSpawnPos : Component;

/// <summary>Where a zombie may stand and wait.</summary>
public sealed class ZombieWaitPointPos : Component;

/// <summary>A round of wait points for a survivor to walk.</summary>
public sealed class NPCWaitPoints : Component
{
    [Saved] public List<NPCWaitPoint> ListNPCWaitPoint { get; set; } = [];
}
