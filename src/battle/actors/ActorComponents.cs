using Nexo.Animation;
using Nexo.Navigation;
using ZarnLibs.AI;

namespace ZarnShooter;

[Game(29)]
internal sealed class ZombieDataComponent
{
    public int Id;

    /// <summary>The path of the view's template.</summary>
    public string Name = "";

    public float AttackRange;
    public float Speed;
}

[Game(30)]
internal sealed class NpcDataComponent
{
    public int Id;

    /// <summary>The path of the view's template.</summary>
    public string Name = "";
}

/// <summary>Where a new actor is to stand and which way it faces. It is removed once the actor has a view.</summary>
[Game(26)]
internal record struct SpawnComponent(Vector3 Postion, Vector3 LookAt, Vector3 Size);

[Game(1)]
internal record struct AnimatorComponent(Animator Anim);

[Game(19)]
internal record struct NavMeshComponent(NavAgent Agent);

/// <summary>An agent's brain and what it last decided. The time is the engine's, in seconds.</summary>
[Game(27)]
internal record struct UtilityAiComponent(
    Brain Brain, IAIContext Context, int Level, Brain.IAction? CurrentAction, float NextUpdateTime);
