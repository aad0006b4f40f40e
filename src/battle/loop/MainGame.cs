using Nexo;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>
/// The battle object: it builds the systems and ticks them until <see cref="Pub_GameExit"/>. It needs a root object
/// of its own, which outlives scene loads and goes when the battle ends.
/// </summary>
public sealed partial class MainGame : Component
{
    private static readonly GameStatic<MainGame?> game = new();

    private GameSystems? mSystems;
    private TimerSystem? mTimerSystem;

    /// <summary>The running battle, or null between battles.</summary>
    public static MainGame? Game => game.Value;

    public bool IsPaused => mTimerSystem is { IsPaused: true };

    internal GameSystems? Systems => mSystems;

    /// <summary>Stops the ticks and frees the cursor, or the reverse. Input meanwhile is not played.</summary>
    public void Pub_GamePause(bool paused)
    {
        if (mTimerSystem is not null)
        {
            mTimerSystem.Pause(paused);
            mSystems?.Input.DropHeldInput();
            Pri_EnableMouse(paused);
        }
    }

    /// <summary>Ends the battle and removes this object with all that it made. A second call does nothing.</summary>
    public void Pub_GameExit()
    {
        if (Game != this)
        {
            return;
        }

        game.Value = null;
        mSystems?.TearDown();
        mSystems?.Deactivate();
        mSystems = null;
        mTimerSystem = null;
        foreach (var context in Contexts.sharedInstance.allContexts)
        {
            // The pools last, or they would keep this battle's records, with their private caches, for the next.
            context.Reset();
            context.ClearPools();
        }

        BattleScope.Close();
        Owner.Destroy();
        Pri_EnableMouse(true);
    }

    protected override void OnCreate()
    {
        // The contexts are shared, so there is room for one battle only.
        Game?.Pub_GameExit();
        Owner.KeepAcrossScenes();
        game.Value = this;
        BattleScope.Own(FrameLoop.Every(FramePhase.LateFrame).Subscribe(_ => Pri_GameLoop()));
        Pub_Static_CreateSpawnRequestSceneDefinition();
        Pri_InitVariables();
    }

    protected override void OnDestroy() => Pub_GameExit();

    private static void Pri_EnableMouse(bool isEnable)
    {
        Cursor.IsLocked = !isEnable;
        Cursor.IsVisible = isEnable;
    }

    private void Pri_InitVariables()
    {
        Pri_EnableMouse(false);
        ConfigVars.Init();
        var resources = new BundledResourceManager(BundledResourceManager.ClientRegistry);
        BattleScope.OnExit(resources.Shutdown);
        mSystems = new GameSystems(Contexts.sharedInstance, resources);
        mSystems.Initialize();
        mTimerSystem = new TimerSystem(Contexts.sharedInstance, mSystems);
        mTimerSystem.Initialize();
    }

    private void Pri_GameLoop()
    {
        if (mTimerSystem is { IsPaused: false })
        {
            mSystems?.Input.HoldFrameInput();
            mTimerSystem.Execute();
        }
    }
}
