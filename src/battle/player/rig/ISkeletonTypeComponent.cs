namespace ZarnShooter;

/// <summary>Marks a component that describes helper joints of a rig.</summary>
internal interface ISkeletonTypeComponent;
