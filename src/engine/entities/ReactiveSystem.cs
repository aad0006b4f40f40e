namespace Nexo.Entities;

/// <summary>
/// A system that executes over the entities gathered since its last run. Changes that it makes itself are gathered
/// for its next run.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    private readonly Collector<TEntity> collector;
    private readonly List<TEntity> batch = [];

    protected ReactiveSystem(Context<TEntity> context) => collector = GetTrigger(context);

    public void Execute()
    {
        var gathered = collector.Gathered;
        for (var i = 0; i < gathered.Count; i++)
        {
            if (gathered[i].IsAlive && Filter(gathered[i]))
            {
                gathered[i].Retain(this);
                batch.Add(gathered[i]);
            }
        }

        collector.Clear();
        if (batch.Count > 0)
        {
            ExecuteBatch();
        }
    }

    public void Deactivate()
    {
        collector.Deactivate();
        collector.Clear();
    }

    /// <summary>Says what to gather: <c>context.Collect(GameMatcher.Spawn.Added)</c>. The constructor asks.</summary>
    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>Whether a gathered entity is still of interest. Destroyed ones never are.</summary>
    protected abstract bool Filter(TEntity entity);

    /// <param name="entities">Never empty. The list is used again, so do not keep or change it.</param>
    protected abstract void Execute(List<TEntity> entities);

    private void ExecuteBatch()
    {
        try
        {
            Execute(batch);
        }
        finally
        {
            foreach (var entity in batch)
            {
                entity.Release(this);
            }

            batch.Clear();
        }
    }
}
