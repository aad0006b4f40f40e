using Nexo;
using Nexo.Animation;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>An actor in a picture, held still at one moment of a clip.</summary>
/// <param name="Model">Its outfit, like "zombie_clerk". The clips are those of the name's first word.</param>
/// <param name="Moment">How far the clip has come, from 0 to 1.</param>
/// <param name="Right">Metres to the right of the camera.</param>
/// <param name="Ahead">Metres in front of the camera.</param>
/// <param name="Turn">Degrees away from facing the camera's side of the set.</param>
internal sealed record Extra(string Model, string Clip, float Moment, float Right, float Ahead, float Turn = 0)
{
    public static readonly string[] Zombies = ["zombie", "zombie_clerk", "zombie_trucker", "zombie_farmer"];

    /// <summary>Stands it on the ground before a camera.</summary>
    public SceneObject Pose(AssetLibrary assets, StillCamera camera)
    {
        var stand = new SceneObject(Model);
        var heading = camera.Angles.Y;
        var place = (camera.Eye with { Y = 0 }) + Rotations.FromEuler(0, heading, 0).Turn(new Vector3(Right, 0, Ahead));
        stand.Transform.SetLocal(place, Rotations.FromEuler(0, heading + 180 + Turn, 0), Vector3.One);

        var clip = assets.Need<AnimationClip>($"{ModelRecipe.Folder}{Model.Split('_')[0]}#{Clip}");
        var actor = assets.Need<Template>(ModelRecipe.Folder + Model).Spawn(stand.Transform);
        var graph = new PlayableGraph(Model);
        var held = new ClipNode(graph, clip) { Time = clip.Length * Moment };
        graph.AddOutput(Model, actor.Add<Animator>()).SetSource(held);
        graph.Advance(0);
        return stand;
    }
}
