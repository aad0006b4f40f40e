using System.Collections;

namespace Nexo.Entities;

/// <summary>
/// The entities that match a matcher, in the order in which they came to match. A <c>foreach</c> allocates nothing
/// and may change the group: it skips the entities that have left, and does not reach those that join meanwhile.
/// </summary>
public sealed class Group<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : Entity
{
    // A leaver's place stays empty until half are, so that leaving is cheap and keeps the order.
    private readonly List<TEntity?> places = [];
    private readonly Dictionary<TEntity, int> placeOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Collector<TEntity> Collector, GroupChange Changes)> listeners = [];
    private int walkers;

    internal Group(Matcher<TEntity> matcher) => Matcher = matcher;

    public Matcher<TEntity> Matcher { get; }

    public int Count => placeOf.Count;

    /// <summary>The only entity, or null when there is none. Several are an error.</summary>
    public TEntity? Single => Count switch
    {
        0 => null,
        1 => places.Find(static entity => entity is not null),
        _ => throw new EntityException($"Expected one entity with {Matcher}, but there are {Count}."),
    };

    public Walker GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Listen(Collector<TEntity> collector, GroupChange changes) => listeners.Add((collector, changes));

    internal void StopListening(Collector<TEntity> collector, GroupChange changes) =>
        listeners.Remove((collector, changes));

    internal void Update(TEntity entity)
    {
        if (entity.IsAlive && Matcher.Matches(entity))
        {
            if (placeOf.TryAdd(entity, places.Count))
            {
                places.Add(entity);
                Report(entity, GroupChange.Added);
            }
        }
        else if (placeOf.Remove(entity, out var place))
        {
            places[place] = null;
            CloseGaps();
            Report(entity, GroupChange.Removed);
        }
    }

    internal void ReportReplaced(TEntity entity)
    {
        if (listeners.Count > 0 && Matcher.Matches(entity))
        {
            Report(entity, GroupChange.Added);
        }
    }

    private void Report(TEntity entity, GroupChange change)
    {
        foreach (var (collector, changes) in listeners)
        {
            if ((changes & change) != 0)
            {
                collector.Gather(entity);
            }
        }
    }

    private void CloseGaps()
    {
        if (walkers > 0 || places.Count <= Count * 2)
        {
            return;
        }

        places.RemoveAll(static entity => entity is null);
        for (var place = 0; place < places.Count; place++)
        {
            placeOf[places[place]!] = place;
        }
    }

    /// <summary>One pass over a group. Places do not move until it is disposed.</summary>
    public struct Walker : IEnumerator<TEntity>
    {
        private readonly int end;
        private Group<TEntity>? group;
        private int next;

        internal Walker(Group<TEntity> group)
        {
            this.group = group;
            end = group.places.Count;
            group.walkers++;
        }

        public TEntity Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (group is not null && next < end)
            {
                if (group.places[next++] is { } entity)
                {
                    Current = entity;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => next = 0;

        public void Dispose()
        {
            if (group is not null)
            {
                group.walkers--;
                group.CloseGaps();
                group = null;
            }
        }
    }
}
