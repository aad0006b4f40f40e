/*
 * Stores chains of a driver and the joints that share its twist, each with a factor. Only the
 * driver's local rotation is recorded and restored; the twist joints keep theirs.
 */
using Nexo;

namespace ZarnShooter;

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
        /// <summary>
        /// Identity is a valid rotation, which a default quaternion of all zeros is not.
        /// </summary>
        public Quaternion bindpose = Quaternion.Identity;

        public bool HasValidData() => driver is not null && twistJoints.TrueForAll(twist => twist.joint is not null);
    }

    public record struct TwistJoint(Transform? joint, float factor);
}
