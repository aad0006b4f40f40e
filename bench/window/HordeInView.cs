/*
 * Keeps a fight at a steady size for the frame benchmark. The constructor switches off the
 * mission's state machine, and from then on Keep has to be called before each frame: it requests
 * the zombies that are missing and moves those who have come too close back to a distance.
 */
using Nexo;
using Nexo.Entities;
using Nexo.Navigation;

namespace ZarnShooter.Bench;

/// <summary>
/// Takes a battle over from its mission and keeps a number of zombies in front of the player: the fallen are replaced
/// once they are gone, and those who arrive start again.
/// </summary>
internal sealed class HordeInView
{
    private const float Arrived = 3;
    private const float Nearest = 8;
    private const float Farthest = 16;
    private const float HalfAngle = 30;

    private readonly int zombies;
    private readonly GameContext game = Contexts.sharedInstance.game;
    private readonly NavGrid ground = BuiltInAssets.Require<NavGrid>(NavArea.AssetPathOf(Scenes.CurrentName));
    private readonly Group<GameEntity> horde;

    public HordeInView(int zombies)
    {
        this.zombies = zombies;
        horde = game.Group(GameMatcher.ZombieData);
        Scenes.FindComponent<GameStateVyneScript>()!.StateMachineRef.Enabled = false;
    }

    public int Kills => game.Group(GameMatcher.GameState).Single!.gameState.ListIdZombieDead.Count;

    public void Keep()
    {
        var eye = game.Group(GameMatcher.CameraPresentation).Single!.cameraPresentation;
        // Requests count as well, or zombies still on their way would be ordered again: with 20
        // wanted, 12 present and 5 requested, 3 are added.
        for (var n = horde.Count + game.Group(GameMatcher.GameSpawnRequest).Count; n < zombies; n++)
        {
            MainGame.Pub_Static_CreateSpawnRequestZombie(PlaceBefore(eye), Vector3.UnitZ);
        }

        foreach (var zombie in horde)
        {
            // The dead stay where they fell.
            if (zombie is { hasNavMesh: true, health.CurrentHp: > 0 }
                && Vector3.Distance(zombie.view.sceneObject.Transform.Position, eye.Position) < Arrived)
            {
                zombie.navMesh.Agent.Warp(PlaceBefore(eye));
            }
        }
    }

    /// <summary>
    /// Turns the camera's forward direction by up to 30 degrees to either side and goes 8 to 16
    /// along it. The nearest walkable place may lie a little outside that range.
    /// </summary>
    private Vector3 PlaceBefore(CameraPresentationComponent eye)
    {
        var aside = Rotations.FromEuler(new Vector3(0, GameRandom.Between(-HalfAngle, HalfAngle), 0));
        var way = aside.Turn(eye.Rotation.Turn(Vector3.UnitZ));
        return ground.Nearest(eye.Position + (way * GameRandom.Between(Nearest, Farthest)));
    }
}
