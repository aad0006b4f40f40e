using Nexo;

namespace ZarnLibs;

/// <summary>The code templates from which a tool can write a new table. The game does not read them.</summary>
public sealed class ZarnTemplate : DataAsset
{
    [Saved] public override string Name { get; set; } = "";

    [Saved] public TextAsset? TableClass { get; set; }

    [Saved] public TextAsset? RowClass { get; set; }

    [Saved] public TextAsset? EditorClass { get; set; }

    [Saved] public TextAsset? PostProcessor { get; set; }
}
