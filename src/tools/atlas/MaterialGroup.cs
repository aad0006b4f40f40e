/*
 * Gathers the mesh renderers that this group offers to an atlas. UpdateMeshFilterList empties the
 * list and has Collect walk down from the owner, taking at most one renderer from each object.
 * MeshFilters is a view of that same list, so it shows what the last update found and is empty
 * before the first.
 */
namespace ZarnShooter.Tools;

/// <summary>The meshes on and below its object share an atlas, down to where another group begins.</summary>
public sealed class MaterialGroup : Component
{
    private const int IdsPerKind = 1000;

    private readonly List<MeshRenderer> meshFilters = [];

    public enum AtlasGroup
    {
        Metal,
        Wood,
        Plastic,
        Concrete,
        Wall,
        Road,
        Reflection,
        Decal,
        DontCare,
    }

    [Saved] public AtlasGroup Group { get; set; } = AtlasGroup.DontCare;

    [Saved] public int GroupID { get; set; }

    public IReadOnlyList<MeshRenderer> MeshFilters => meshFilters;

    /// <summary>
    /// Wood with GroupID 7 gives 1007. Numbers stay distinct between kinds only while GroupID is
    /// from 0 to 999, as Metal with 1000 equals Wood with 0.
    /// </summary>
    public int GetGroupID() => GroupID + ((int)Group * IdsPerKind);

    /// <summary>Whether a listed component has the same mesh.</summary>
    public bool isExist(MeshRenderer component) => meshFilters.Exists(listed => listed.Mesh == component.Mesh);

    public void UpdateMeshFilterList(UVAtlas atlas)
    {
        meshFilters.Clear();
        if (Owner.ActiveInTree && !atlas.IsAtlasObject(Owner))
        {
            Collect(Owner);
        }
    }

    private void Collect(SceneObject target)
    {
        if (SourceMeshes.On(target).FirstOrDefault() is { Enabled: true } component)
        {
            // A repeated mesh is only logged, and is still added below.
            if (isExist(component))
            {
                DebugLog.Info($"Warning: Mesh {component.Name} from obj {target.Name} is exist");
            }

            if (component.Mesh is null)
            {
                DebugLog.Info($"Missing mesh : {component.Name}");
            }
            else
            {
                meshFilters.Add(component);
            }
        }

        foreach (var child in target.ActiveChildren().Where(child => child.Get<MaterialGroup>() is null))
        {
            Collect(child);
        }
    }
}
