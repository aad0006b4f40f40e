/*
 * Stores chains of a driver and its driven joints, along with their local positions at rest.
 * SetBindpose records the present positions and GotoBindpose puts them back, so the first must
 * run, or saved values exist, before the second makes sense. Rotation and scale are left alone.
 */
using Nexo;

namespace ZarnShooter;

/// <summary>Joints that stretch and swell as a driver moves. A joint that is not set is passed over.</summary>
internal sealed class TranslateScale : Component, ISkeletonTypeComponent
{
    [Saved] public List<TranslateScaleChain> chains = [];

    public void SetBindpose()
    {
        foreach (var chain in chains)
        {
            // An unset driver keeps its stored position instead of being reset to zero.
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

    /// <summary>
    /// A class, so that SetBindpose's writes reach the chain in the list and not a copy.
    /// </summary>
    public sealed class TranslateScaleChain
    {
        public Transform? driver;
        public Vector3 bindpose;
        public List<Driven> drivenJoints = [];

        /// <summary>
        /// A chain with a driver and no driven joints passes too, as TrueForAll is true for an
        /// empty list.
        /// </summary>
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
