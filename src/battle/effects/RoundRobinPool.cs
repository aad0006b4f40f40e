using Nexo;

namespace ZarnShooter;

/// <summary>A fixed number of copies of a template, handed out in turn whether or not they are still in use.</summary>
internal class RoundRobinPool<T>(Template template, int size)
    where T : Component
{
    private readonly T[] instances =
        [.. Enumerable.Range(0, size).Select(_ => BattleScope.Own(template.Spawn()).Require<T>())];

    public int NextInstanceId { get; private set; }

    public T Next() => instances.Length > 0
        ? instances[NextInstanceId++ % instances.Length]
        : throw new InvalidOperationException($"The pool of \"{template.Name}\" needs a PoolSize of at least 1.");
}
