/*
 * Turns one zombie's situation into numbers for the decision graph in Brain. RegisterScorers files
 * the scoring methods under their method names, and Brain calls them while it rates qualifiers.
 * They read the zombie and its targets from the context they are given, so the brain keeps only
 * tuning values and one instance can serve many zombies.
 */
using Nexo;
using ZarnLibs.AI;

namespace ZarnShooter;

/// <summary>What a zombie can measure. The asset of this name weighs it, and binds the methods by name.</summary>
internal sealed partial class ZombieBrain : Brain
{
    public const string AssetName = "ZombieBrain";

    private const float AttackDistance = 2;

    /// <summary>The distance that scores as far as can be.</summary>
    [Saved] public float ZombieRange = 30;

    [Saved] public float ZombieSpeed = 0.5f;

    /// <summary>How much faster than its walk it runs.</summary>
    [Saved] public float ZombieSpeedMul = 2;

    public float ScoreHp(IAIContext ctx) => Math.Clamp(Of(ctx).Zombie.health.Percent, 0, 1);

    public float IsDead(IAIContext ctx) => Of(ctx).Zombie.health.CurrentHp <= 0 ? 1 : 0;

    public float IsHurted(IAIContext ctx) => Of(ctx).IsHurting() ? 1 : 0;

    public float ScoreDistanceVictim(IAIContext ctx) => ScoreDistance(ctx, Of(ctx).Victim);

    public float ScoreDistancePlayer(IAIContext ctx) => ScoreDistance(ctx, Of(ctx).Character);

    public float CanAttackVictim(IAIContext ctx) => Distance(ctx, Of(ctx).Victim) <= AttackDistance ? 1 : 0;

    public float CanAttackPlayer(IAIContext ctx) => Distance(ctx, Of(ctx).Character) <= AttackDistance ? 1 : 0;

    /// <summary>
    /// The method's name is the key: after a rename, an asset that still holds the old name gets
    /// the scorer that returns 0.
    /// </summary>
    protected override void RegisterScorers()
    {
        RegisterScorer(ScoreHp);
        RegisterScorer(IsDead);
        RegisterScorer(IsHurted);
        RegisterScorer(ScoreDistanceVictim);
        RegisterScorer(ScoreDistancePlayer);
        RegisterScorer(CanAttackVictim);
        RegisterScorer(CanAttackPlayer);
    }

    private static ZombieAiContext Of(IAIContext ctx) => (ZombieAiContext)ctx;

    /// <summary>
    /// A missing target counts as infinitely far, so no attack check passes and the distance score
    /// is 1.
    /// </summary>
    private static float Distance(IAIContext ctx, Transform? target) => target is null
        ? float.PositiveInfinity
        : Vector3.Distance(Of(ctx).Zombie.navMesh.Agent.Position, target.Position);

    /// <summary>
    /// With a range of 30, distance 14 gives 15 / 30 = 0.5, and 29 or more gives 1. The added 1
    /// keeps distance 0 at about 0.03 instead of 0.
    /// </summary>
    private float ScoreDistance(IAIContext ctx, Transform? target) =>
        Math.Clamp((Distance(ctx, target) + 1) / ZombieRange, 0, 1);
}
