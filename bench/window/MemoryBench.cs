/*
 * Plays a mission in the real window and reports the process's peak memory and the full
 * collections during play. Until calls its condition before each frame, and that condition is also
 * what plays: it aims through AimAtAZombie and holds the trigger only while there is a target.
 */
using System.Diagnostics;
using Nexo;
using Nexo.Physics;
using ZarnShooter.Desktop;

namespace ZarnShooter.Bench;

/// <summary>
/// The process's resident peak from launch to the end of chapter 1, and the mission's full collections.
/// </summary>
internal sealed class MemoryBench : BenchGroup
{
    private const float ChestHeight = 1.2f;

    public override string Name => "memory";

    public override IEnumerable<(string Name, double Value)> Measure() => WindowedGame.Measure("GasStation", Measure);

    private static (string, double)[] Measure(WindowFrames frames)
    {
        frames.UntilArmed();
        // Taken once the player is armed, so collections during loading are left out. The memory
        // peak has no such start and covers loading too.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var state = Contexts.sharedInstance.game.Group(GameMatcher.GameState).Single!.gameState;
        frames.Until(() =>
        {
            Engine.Current.InputFeed.SetButton(MouseButton.Primary, down: AimAtAZombie());
            return state.State is MyState.Win or MyState.Lose;
        });
        // A loss in the last wave still counts, since the mission has then run almost its full
        // course.
        if (state.CurrentWave < state.NumberWave)
        {
            throw new InvalidOperationException("The mission was lost before its last wave.");
        }

        using var process = Process.GetCurrentProcess();
        // The shift turns bytes into whole mebibytes: 300,000,000 bytes give 286.
        return
        [
            ("peak_mb", process.PeakWorkingSet64 >> 20),
            ("full_collections", GC.CollectionCount(GC.MaxGeneration) - collections),
        ];
    }

    /// <returns>False if none is close and in the open.</returns>
    private static bool AimAtAZombie()
    {
        const float Close = 8;
        var contexts = Contexts.sharedInstance;
        var eye = contexts.game.Group(GameMatcher.CameraPresentation).Single!.cameraPresentation.Position;
        foreach (var zombie in contexts.game.Group(GameMatcher.ZombieData))
        {
            if (zombie is not { hasHealth: true, health.CurrentHp: > 0 })
            {
                continue;
            }

            var way = zombie.view.sceneObject.Transform.Position + (ChestHeight * Vector3.UnitY) - eye;
            // The distance is tested first, which spares far zombies the cast. The cast ends at
            // the chest, so an obstacle behind the zombie doesn't matter.
            if (way.Length() < Close
                && !Casts.Closest(new Cast(eye, way, way.Length(), LayerMask.Of("Obstacle")), out _))
            {
                var angles = Rotations.Facing(way).ToEuler();
                // By reference, so that the angles reach the component and not a copy. A level
                // look has a pitch of 90.
                ref var command = ref contexts.input.input.InputCommandData;
                (command.LookYaw, command.LookPitch) = (angles.Y, 90 - Rotations.Difference(0, angles.X));
                // Settles for the first zombie that fits, which need not be the nearest.
                return true;
            }
        }

        return false;
    }
}
