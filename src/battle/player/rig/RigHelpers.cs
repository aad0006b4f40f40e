using Nexo;

namespace ZarnShooter;

/// <summary>Marks a component that describes helper joints of a rig.</summary>
internal interface ISkeletonTypeComponent;

/// <summary>Joints that stretch and swell as a driver moves. A joint that is not set is passed over.</summary>
internal sealed class TranslateScale : Component, ISkeletonTypeComponent
{
    [Saved] public List<TranslateScaleChain> chains = [];

    public void SetBindpose()
    {
        foreach (var chain in chains)
        {
            chain.bindpose = chain.driver?.LocalPosition ?? chain.bindpose;
            chain.drivenJoints.ForEach(driven => driven.bindpose = driven.joint?.LocalPosition ?? driven.bindpose);
        }
    }

    public void GotoBindpose()
    {
        foreach (var chain in chains)
        {
            chain.driver?.LocalPosition = chain.bindpose;
            chain.drivenJoints.ForEach(driven => driven.joint?.LocalPosition = driven.bindpose);
        }
    }

    public sealed class TranslateScaleChain
    {
        public Transform? driver;
        public Vector3 bindpose;
        public List<Driven> drivenJoints = [];

        public bool HasValidData() => driver is not null && drivenJoints.TrueForAll(driven => driven.IsValid());
    }

    public sealed class Driven
    {
        public Transform? joint;
        public Vector3 bindpose;
        public float strectchFactor;
        public float scaleFactor;

        public bool IsValid() => joint is not null;
    }
}

/// <summary>Joints that each take a share of a driver's twist.</summary>
internal sealed class Twist : Component, ISkeletonTypeComponent
{
    [Saved] public List<TwistChain> twistChains = [];

    public void SetBindpose() =>
        twistChains.ForEach(chain => chain.bindpose = chain.driver?.LocalRotation ?? chain.bindpose);

    public void GotoBindpose() => twistChains.ForEach(chain => chain.driver?.LocalRotation = chain.bindpose);

    public sealed class TwistChain
    {
        public Transform? driver;
        public List<TwistJoint> twistJoints = [];
        public Quaternion bindpose = Quaternion.Identity;

        public bool HasValidData() => driver is not null && twistJoints.TrueForAll(twist => twist.joint is not null);
    }

    public record struct TwistJoint(Transform? joint, float factor);
}

/// <summary>Joints that each lie between two drivers.</summary>
internal sealed class Fan : Component, ISkeletonTypeComponent
{
    [Saved] public List<FanData> fanDatas = [];

    public record struct FanData(Transform? driven, Transform? driverA, Transform? driverB)
    {
        public readonly bool HasValidData() => driven is not null && driverA is not null && driverB is not null;
    }
}

/// <summary>Tells an editor that a whole number is a set of flags of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class EnumBitFieldAttribute(Type enumType) : Attribute
{
    public Type enumType { get; } = enumType;
}
