namespace ZarnShooter.Tools;

/// <summary>Cuts geometry into the groups "Left", below the plane that an object stands on, and "Right".</summary>
public sealed class MeshPlaneSplitter : BaseSplitter
{
    [Saved] public SceneObject? Plane { get; set; }

    public override void Split()
    {
        if (Plane is not null)
        {
            SplitSource(removesBackFaces: false);
        }
    }

    public override void Split(MeshData[] input)
    {
        if (Plane is not null)
        {
            List<MeshData> left = [], right = [];
            SplitByPlane(new PlaneSplitter(Plane.Transform), input, left, right);
            WriteGroup("Left", left);
            WriteGroup("Right", right);
        }
    }
}
