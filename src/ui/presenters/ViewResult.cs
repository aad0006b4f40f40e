using Nexo;

namespace ZarnShooter.UI;

/// <summary>A note for designers: the result that its object leads to.</summary>
public sealed class ViewResult : Component
{
    [Saved] public new string Name = "OnResult";
}
