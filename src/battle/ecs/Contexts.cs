using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>The battle's whole state. The contexts and their typed accessors are generated from this list.</summary>
[EntityContexts("Bullet", "Character", "Game", "Input", "Item", "Timer", "Zombie")]
public sealed partial class Contexts
{
    private static readonly GameStatic<Contexts?> shared = new();

    public static Contexts sharedInstance
    {
        get => shared.Value ??= new Contexts();
        set => shared.Value = value;
    }
}
