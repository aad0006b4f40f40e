namespace Nexo.Entities;

/// <summary>Gathers the entities whose groups changed, each once, in the order of their first change.</summary>
public sealed class Collector<TEntity>
    where TEntity : Entity
{
    private readonly Context<TEntity> context;
    private readonly Trigger<TEntity>[] triggers;
    private readonly List<TEntity> gathered = [];
    private readonly HashSet<TEntity> known = new(ReferenceEqualityComparer.Instance);

    internal Collector(Context<TEntity> context, Trigger<TEntity>[] triggers)
    {
        this.context = context;
        this.triggers = triggers;
        foreach (var (matcher, changes) in triggers)
        {
            context.Group(matcher).Listen(this, changes);
        }
    }

    /// <summary>What was gathered since the last <see cref="Clear"/>. Some may have been destroyed since.</summary>
    public IReadOnlyList<TEntity> Gathered => gathered;

    public void Clear()
    {
        foreach (var entity in gathered)
        {
            entity.Release(this);
        }

        gathered.Clear();
        known.Clear();
    }

    /// <summary>Gathers nothing more.</summary>
    public void Deactivate()
    {
        foreach (var (matcher, changes) in triggers)
        {
            context.Group(matcher).StopListening(this, changes);
        }
    }

    internal void Gather(TEntity entity)
    {
        if (known.Add(entity))
        {
            entity.Retain(this);
            gathered.Add(entity);
        }
    }
}
