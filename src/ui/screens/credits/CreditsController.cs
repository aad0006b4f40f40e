using Nexo;

namespace ZarnShooter.UI;

/// <summary>Holds the credits for their screen.</summary>
public sealed class CreditsController : Controller
{
    private static readonly GameStatic<CreditsModel> creditInfo = new(() => new CreditsModel());

    /// <summary>Replace it before pushing the screen.</summary>
    public static CreditsModel CreditInfo
    {
        get => creditInfo.Value;
        set => creditInfo.Value = value;
    }
}
