using Nexo;

namespace ZarnShooter.UI;

/// <summary>A designer's note of a script that the view has. The game does not read it.</summary>
public sealed class ViewAction : Component
{
    /// <summary>The script's name, not the object's.</summary>
    [Saved] public new string Name { get; set; } = "OnAction";
}

/// <summary>The same note for several scripts.</summary>
public sealed class ViewActionList : Component
{
    [Saved] public List<string> NameList { get; set; } = [];
}
