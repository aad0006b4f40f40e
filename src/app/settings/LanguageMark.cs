using Nexo;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>Shows its object only while one language is in use.</summary>
internal sealed class LanguageMark : Component
{
    private IDisposable? subscription;

    [Saved] public string Language { get; set; } = "";

    /// <summary>Changes to its language, for a button that calls it.</summary>
    public void Choose() => UserData.Language.Value = Language;

    protected override void OnStart() =>
        subscription = LocalizationSystem.Instance.Subscribe(current => Owner.Active = current == Language);

    protected override void OnDestroy() => subscription?.Dispose();
}
