using Nexo;

namespace ZarnShooter.App;

/// <summary>
/// Where the screens' scene would bind its dependencies. It binds none: services are reached by their instances.
/// </summary>
internal sealed class GameInstaller : Component
{
    public static void InstallBindings()
    {
    }

    protected override void OnCreate() => InstallBindings();
}
