using System.Runtime.InteropServices;

namespace Nexo;

/// <summary>The active objects that have a tag, in the order in which they came to.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> byTag = [];

    public SceneObject? First(string tag) => byTag.GetValueOrDefault(tag) is [var first, ..] ? first : null;

    public void Set(SceneObject tagged, bool isListed)
    {
        var list = CollectionsMarshal.GetValueRefOrAddDefault(byTag, tagged.Tag, out _) ??= [];
        if (isListed)
        {
            list.Add(tagged);
        }
        else
        {
            list.Remove(tagged);
        }
    }
}
