using System.Runtime.InteropServices;

namespace Nexo.Physics;

/// <summary>Is shown the shapes that may lie on a path.</summary>
internal interface IShapeVisitor
{
    /// <summary>How far along the path shapes still matter. It may shrink.</summary>
    float Reach { get; }

    void Visit(Collider collider, in Triangle triangle);

    void Visit(Collider collider, in Capsule capsule);
}

/// <summary>
/// The enabled colliders. Static boxes and meshes share one tree, built when it is next needed. The others are a plain
/// list: with a few casts a tick, keeping a tree of a moving crowd up to date would cost more than it saves.
/// </summary>
internal sealed class CollisionWorld
{
    private static readonly GameStatic<CollisionWorld> current = new(() => new CollisionWorld());

    private readonly List<Collider> inTree = [];
    private readonly List<Collider> loose = [];
    private readonly List<Collider> triangleOwners = [];
    private TriangleTree? tree;

    public static CollisionWorld Current => current.Value;

    public void Add(Collider collider)
    {
        var list = ListToChange(collider);
        collider.WorldIndex = list.Count;
        list.Add(collider);
    }

    public void Remove(Collider collider)
    {
        var list = ListToChange(collider);
        var last = list[^1];
        list[collider.WorldIndex] = last;
        last.WorldIndex = collider.WorldIndex;
        list.RemoveAt(list.Count - 1);
        if (collider is FacetedCollider { Moves: false } faceted)
        {
            faceted.Transform.Moved -= faceted.StartMoving;
        }
    }

    /// <summary>Catches up with the scene on some layers. After this, any thread may walk those.</summary>
    public void Refresh(LayerMask layers)
    {
        tree ??= BuildTree();
        foreach (var collider in loose)
        {
            if (layers.Contains(collider.Owner.Layer))
            {
                collider.Refresh();
            }
        }
    }

    public void Walk<TVisitor>(in BoxPath path, LayerMask layers, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor, allows ref struct
    {
        var inner = new TreeVisitor<TVisitor>(triangleOwners, layers, visitor);
        tree!.Walk(path, ref inner);
        visitor = inner.Visitor;
        foreach (var collider in loose)
        {
            if (!layers.Contains(collider.Owner.Layer) || !path.Enters(collider.PlacedBounds, visitor.Reach))
            {
                continue;
            }

            if (collider is RoundCollider round)
            {
                visitor.Visit(collider, round.Shape);
                continue;
            }

            foreach (ref readonly var triangle in ((FacetedCollider)collider).Triangles)
            {
                visitor.Visit(collider, triangle);
            }
        }
    }

    private List<Collider> ListToChange(Collider collider)
    {
        if (collider is not FacetedCollider { Moves: false })
        {
            return loose;
        }

        // Letting go of the old tree at once also lets go of a scene that has been left.
        tree = null;
        triangleOwners.Clear();
        return inTree;
    }

    private TriangleTree BuildTree()
    {
        List<Triangle> triangles = [];
        foreach (var collider in inTree.Cast<FacetedCollider>())
        {
            collider.AddTriangles(triangles);
            triangleOwners.AddRange(Enumerable.Repeat(collider, collider.Triangles.Length));

            // Only from now on, so that putting a new object in its place does not count as moving.
            collider.Transform.Moved -= collider.StartMoving;
            collider.Transform.Moved += collider.StartMoving;
        }

        return new TriangleTree(CollectionsMarshal.AsSpan(triangles));
    }

    private ref struct TreeVisitor<TVisitor>(List<Collider> owners, LayerMask layers, TVisitor visitor)
        : ITriangleVisitor
        where TVisitor : struct, IShapeVisitor, allows ref struct
    {
        public TVisitor Visitor = visitor;

        public float Reach => Visitor.Reach;

        public void Visit(int index, in Triangle triangle)
        {
            if (layers.Contains(owners[index].Owner.Layer))
            {
                Visitor.Visit(owners[index], triangle);
            }
        }
    }
}
