using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>
/// The automatic spawner, which is dormant: missions place their own zombies. It draws a place at each interval, and
/// so moves the shared random sequence on, but spawns nothing there.
/// </summary>
internal sealed class GameZombieSpawnRequestSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> mGameGroup = contexts.game.Group(GameMatcher.GameSceneSettings);
    private readonly Group<TimerEntity> mTimerGroup = contexts.timer.Group(TimerMatcher.Timer);
    private float mDeltaSpawnTick = -1;
    private double mTempTime;

    /// <summary>The place that was drawn last.</summary>
    public Vector3 DrawnPosition { get; private set; }

    public void Execute()
    {
        if (mGameGroup.Single?.gameSceneSettings is not { } settings || mTimerGroup.Count == 0)
        {
            return;
        }

        if (mDeltaSpawnTick < 0)
        {
            mDeltaSpawnTick = settings.GameSpawnSettings.DeltaSpawnTick;
            mTempTime = GameTime.Elapsed;
        }

        if (GameTime.Elapsed >= mTempTime)
        {
            mTempTime += mDeltaSpawnTick;
            Draw(settings.GameSpawnPositionsData);
        }
    }

    private void Draw(GameSpawnPositionsMono spawnPositions)
    {
        var places = spawnPositions.PositionList;
        if (places.Count == 0)
        {
            DebugLog.Error($"{spawnPositions} has an empty PositionList.");
            mTempTime = double.PositiveInfinity;
            return;
        }

        DrawnPosition = places[GameRandom.Index(places.Count)].Position;
    }
}
