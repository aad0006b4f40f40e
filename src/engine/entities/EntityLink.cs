namespace Nexo.Entities;

/// <summary>The way from a scene object back to the entity that it shows, for example after a ray has hit it.</summary>
public static class EntityLinks
{
    /// <summary>The linked entity, or null.</summary>
    public static Entity? LinkedEntity(this SceneObject view) => view.Get<EntityLink>()?.Entity;

    /// <summary>Retains the entity until the object is unlinked or destroyed. A second link is an error.</summary>
    public static void Link(this SceneObject view, Entity entity) =>
        (view.Get<EntityLink>() ?? view.Add<EntityLink>()).Hold(entity);

    /// <summary>Ends the link, if there is one.</summary>
    public static void Unlink(this SceneObject view) => view.Get<EntityLink>()?.LetGo();
}

internal sealed class EntityLink : Component
{
    public Entity? Entity { get; private set; }

    public void Hold(Entity entity)
    {
        if (Entity is not null)
        {
            throw new EntityException($"Cannot link {Owner} to {entity}: it is linked to {Entity}.");
        }

        entity.Retain(this);
        Entity = entity;
    }

    public void LetGo()
    {
        Entity?.Release(this);
        Entity = null;
    }

    protected override void OnDestroy() => LetGo();
}
