using Nexo;
using Nexo.Animation;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Pictures clips as the game plays them: evenly spaced frames, in one row for each view.</summary>
internal static class ClipStrip
{
    public const char ClipMark = '#';

    private const char ModelMark = '+';
    private const int Frames = 8;
    private const int CellSize = 250;

    // The right side, the front left, and from behind and above as a player sees their hands.
    private static readonly (float Pitch, float Yaw)[] views = [(0, -90), (12, 150), (20, 15)];

    /// <param name="request">"model#Clip"; each further "#Clip" is an additive layer, and "+" joins models.</param>
    /// <exception cref="ContentException">A model or clip is not there.</exception>
    public static byte[] ToPng(AssetLibrary assets, string request)
    {
        var stage = new SceneObject(request);
        var graph = new PlayableGraph(request);
        var nodes = request.Split(ModelMark).SelectMany(part => AddModel(assets, part, stage, graph)).ToList();
        var timed = nodes[^1].Clip;
        var frames = new ContactSheet[Frames];
        for (var i = 0; i < Frames; i++)
        {
            nodes.ForEach(node => node.Time = timed.Length * i / (timed.IsLooping ? Frames : Frames - 1));
            graph.Advance(0);
            frames[i] = new ContactSheet(stage);
        }

        return ContactSheet.ToPng(frames, views, Frames, CellSize);
    }

    private static List<ClipNode> AddModel(AssetLibrary assets, string request, SceneObject stage, PlayableGraph graph)
    {
        var names = request.Split(ClipMark);
        var model = assets.Load<Template>(ModelRecipe.Folder + names[0])
            ?? throw new ContentException(names[0], "there is no such model");
        var clips = model.Parts.OfType<AnimationClip>().ToList();
        var layers = new LayerMixerNode(graph);
        List<ClipNode> nodes = [];
        foreach (var name in names[1..])
        {
            var clip = clips.Find(each => each.Name == name) ?? throw new ContentException(
                names[0], $"there is no clip \"{name}\"; it has {string.Join(", ", clips.Select(each => each.Name))}");
            nodes.Add(new ClipNode(graph, clip));
            layers.SetAdditive(layers.AddInput(nodes[^1], weight: 1), nodes.Count > 1);
        }

        graph.AddOutput(names[0], model.Spawn(stage.Transform).Add<Animator>()).SetSource(layers);
        return nodes;
    }
}
