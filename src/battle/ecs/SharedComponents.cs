using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>The scene object that shows the entity.</summary>
[Game(28)]
internal record struct ViewComponent(SceneObject sceneObject);

/// <summary>Asks the system that made the entity to retire it.</summary>
[Game(10)]
internal sealed class DestroyedComponent;

/// <summary>Makes the entity a named part of another.</summary>
[Game(20)]
internal record struct PartComponent(Entity Owner, string Name);

/// <summary>The mission that is being played, and how far it has got.</summary>
[Game(18), Unique]
internal record struct LevelComponent(int MissionID, float Percent);
