namespace Nexo.Entities;

/// <summary>The owners of one entity, each known by identity, so that a double retain or release is caught.</summary>
public sealed class ReferenceCount
{
    // An entity has two or three owners, which a list finds faster than a set.
    private readonly List<object> owners = [];

    public int Count => owners.Count;

    internal bool Add(object owner)
    {
        if (IndexOf(owner) >= 0)
        {
            return false;
        }

        owners.Add(owner);
        return true;
    }

    internal bool Remove(object owner)
    {
        var index = IndexOf(owner);
        if (index >= 0)
        {
            owners.RemoveAt(index);
        }

        return index >= 0;
    }

    private int IndexOf(object owner)
    {
        var index = owners.Count - 1;
        while (index >= 0 && !ReferenceEquals(owners[index], owner))
        {
            index--;
        }

        return index;
    }
}
