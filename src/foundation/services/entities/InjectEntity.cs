/*
 * Turns the enabling and disabling of a component into EntityChanged messages, and passes
 * component lookups and additions to its owner.
 */
using Nexo;

namespace ZarnLibs.Entities;

/// <summary>Makes its scene object an entity, alive while this component runs.</summary>
public sealed class InjectEntity : Component, IEntity
{
    public bool IsAlive { get; set; }

    public T? GetComponent<T>()
        where T : Component =>
        Owner.Get<T>();

    public T AddComponent<T>()
        where T : Component, new() =>
        Owner.Add<T>();

    protected override void OnEnable() => Announce(alive: true);

    protected override void OnDisable() => Announce(alive: false);

    private void Announce(bool alive)
    {
        // Set before publishing, because receivers run at once and may read it.
        IsAlive = alive;
        MessageBroker.Publish(new EntityChanged(this));
    }
}
