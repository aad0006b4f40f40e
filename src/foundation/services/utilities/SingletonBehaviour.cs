using Nexo;

namespace ZarnLibs;

/// <summary>A component of which the game keeps one, across scene loads. A later one destroys its own object.</summary>
/// <typeparam name="T">The derived class.</typeparam>
public abstract class SingletonBehaviour<T> : Component
    where T : Component
{
    private static readonly GameStatic<T?> instance = new();

    public static T? Instance => instance.Value;

    protected override void OnCreate()
    {
        if (Instance.IsLive())
        {
            Owner.Destroy();
            return;
        }

        instance.Value = this as T;
        Owner.KeepAcrossScenes();
        Init();
    }

    /// <summary>The creation step of the one that is kept.</summary>
    protected virtual void Init() { }
}
