using Nexo;

namespace ZarnLibs;

/// <summary>Notes a text's key and its parameters on an object. It shows nothing by itself.</summary>
public sealed class LocalizationComp : Component
{
    [Saved] public string Text { get; set; } = "";

    [Saved] public string[] Params { get; set; } = [];
}
