namespace ZarnShooter;

internal record struct HitData(Vector3 Position, Vector3 Direction, int Power);

/// <summary>The hits that an actor has taken in this tick.</summary>
[Game(2)]
internal sealed class BeHitComponent
{
    public List<HitData> At = null!;

    public int TotalDamage
    {
        get
        {
            var total = 0;
            foreach (var hit in At)
            {
                total += hit.Power;
            }

            return total;
        }
    }
}
