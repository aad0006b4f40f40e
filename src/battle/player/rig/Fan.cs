/*
 * Holds, for each driven joint, the two drivers it belongs to, and can tell whether an entry has
 * all three set.
 */
using Nexo;

namespace ZarnShooter;

/// <summary>Joints that each lie between two drivers.</summary>
internal sealed class Fan : Component, ISkeletonTypeComponent
{
    [Saved] public List<FanData> fanDatas = [];

    public record struct FanData(Transform? driven, Transform? driverA, Transform? driverB)
    {
        public readonly bool HasValidData() => driven is not null && driverA is not null && driverB is not null;
    }
}
