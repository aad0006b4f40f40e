/*
 * Creates, recycles and looks up entities, and keeps group membership in step with their
 * components. Create takes a spare object or builds one, and Group returns the cached group for a
 * matcher or fills a new one from All. After that the entities drive the upkeep: Entity calls
 * Regroup or ReportReplaced when a slot changes, Forget during its destruction, and Reuse when its
 * last owner lets go. A slot change visits only the groups whose matcher mentions that slot.
 */
namespace Nexo.Entities;

/// <summary>The entities of one entity class, and the groups over them.</summary>
public abstract class Context<TEntity> : EntityContext
    where TEntity : Entity
{
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> groups = [];
    /// <summary>
    /// Indexed by slot. All is in none of these lists, as its matcher mentions no slot; Create and
    /// Forget update it directly.
    /// </summary>
    private readonly List<Group<TEntity>>[] groupsBySlot;
    private readonly Queue<TEntity> spare = new();
    private readonly Func<ReferenceCount> newReferenceCount;
    private readonly Func<TEntity> newEntity;
    private readonly int firstCreationIndex;
    private int nextCreationIndex;

    protected Context(
        string name,
        SlotLayout layout,
        int firstCreationIndex,
        Func<ReferenceCount> newReferenceCount,
        Func<TEntity> newEntity)
        : base(name, layout)
    {
        this.firstCreationIndex = nextCreationIndex = firstCreationIndex;
        this.newReferenceCount = newReferenceCount;
        this.newEntity = newEntity;
        groupsBySlot = [.. layout.Types.Select(_ => new List<Group<TEntity>>())];
        All = new Group<TEntity>(Matcher<TEntity>.AllOf(layout, []));
        groups.Add(All.Matcher, All);
    }

    /// <summary>Every living entity, oldest first.</summary>
    public Group<TEntity> All { get; }

    public sealed override int Count => All.Count;

    public TEntity Create()
    {
        if (!spare.TryDequeue(out var entity))
        {
            entity = newEntity();
            // Join runs once per object, because the slot array and owner count that it sets are
            // kept through later lives.
            entity.Join(this, newReferenceCount());
        }

        // Begin comes before the update because a group admits only living entities.
        entity.Begin(nextCreationIndex++);
        All.Update(entity);
        return entity;
    }

    /// <summary>The live set of the entities that match. Equal matchers share one group.</summary>
    public Group<TEntity> Group(Matcher<TEntity> matcher)
    {
        if (groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = groups[matcher] = new Group<TEntity>(matcher);
        for (var slot = 0; slot < Layout.Count; slot++)
        {
            if (matcher.Mentions(slot))
            {
                groupsBySlot[slot].Add(group);
            }
        }

        // No collector listens yet, so the entities that already match fill the group without
        // being reported as added.
        foreach (var entity in All)
        {
            group.Update(entity);
        }

        return group;
    }

    /// <summary>Starts to gather the entities for which any of the triggers fires.</summary>
    public Collector<TEntity> Collect(params ReadOnlySpan<Trigger<TEntity>> triggers) => new(this, [.. triggers]);

    public sealed override void DestroyAll()
    {
        foreach (var entity in All)
        {
            entity.Destroy();
        }
    }

    public sealed override void Reset()
    {
        DestroyAll();
        nextCreationIndex = firstCreationIndex;
    }

    internal sealed override void Regroup(Entity entity, int slot)
    {
        foreach (var group in groupsBySlot[slot])
        {
            group.Update((TEntity)entity);
        }
    }

    internal sealed override void ReportReplaced(Entity entity, int slot)
    {
        foreach (var group in groupsBySlot[slot])
        {
            group.ReportReplaced((TEntity)entity);
        }
    }

    /// <summary>
    /// Entity.Destroy has cleared IsAlive by now, so this update removes the entity.
    /// </summary>
    internal sealed override void Forget(Entity entity) => All.Update((TEntity)entity);

    internal sealed override void Reuse(Entity entity) => spare.Enqueue((TEntity)entity);
}
