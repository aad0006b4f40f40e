using Nexo;
using ZarnLibs;
using ZarnLibs.Ads;
using ZarnLibs.Notification;
using ZarnLibs.Social;
using ZarnLibs.Tracking;
using ZarnLibs.Vendors;
using ZarnOps;

namespace ZarnShooter.App;

/// <summary>Brings the services up, once. The first scene holds it, and every screen relies on it having run.</summary>
public sealed class SystemInstall : Component
{
    private const string PreInstallBatch = "PreSystemInstallConfigs";
    private const string DefaultLanguage = "en";

    private static readonly GameStatic<SystemInstall?> instance = new();

    protected override void OnCreate()
    {
        if (instance.Value.IsLive())
        {
            Owner.Destroy();
            return;
        }

        instance.Value = this;
        LoadConfigBatchs();
        InstallSystems();
        ChooseLanguage();
        Owner.KeepAcrossScenes();
    }

    private static void LoadConfigBatchs()
    {
        var batch = BuiltInAssets.Require<ConfigBatch>(PreInstallBatch);
        SdkKeys.AddTo(batch, GameSettings.Current);
        batch.Load();
    }

    // The order matters: a service may use those before it.
    private static void InstallSystems()
    {
        Systems.Get()
            .Install<BundleSystem>()
            .Install<ResourceSystem>()
            .Install<LocalizationSystem>()
            .Install<LocalSaveSystem>()
            .Install<DebugLogSystem>()
            .Install<LightweightRPSystem>()
            .Install<TrackingSystem>()
            .Install<AdsSystem>()
            .Install<LocalNotificationSystem>()
            .Install<FirebaseSystem>()
            .Install<FirebaseCloudMessageSystem>()
            .Install<FirebaseAuthSystem>()
            .Install<SocialSystem>()
            .Setup();
    }

    private static void ChooseLanguage()
    {
        // The save is restored only by the loading screen, whose own texts should be in the player's language too.
        var language = UserData.Language;
        language.Value = PreferenceStore.GetText(language.Key);
        if (LocalizationSystem.Instance.CurLang.Length == 0)
        {
            language.Value = DefaultLanguage;
        }

        // That screen empties the profile, then publishes this table. The save service subscribed first, so the
        // language is still empty here only if none was saved.
        new ContextProperty<ConfigProperty?>().Subscribe(_ => language.Value ??= DefaultLanguage);
    }
}
