using Nexo;
using ZarnLibs;
using ZarnOps;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Sets up the profile and the tables, and from then on keeps what the live-ops client reports.</summary>
internal sealed class LoadingController : Controller, ILocalSaveCallback
{
    private const long StartingGold = 10;

    /// <summary>Before <see cref="LoadConfig"/>, whose tables bring the saved values back over these.</summary>
    public static void InitValue()
    {
        UserData.Reset();
        UserData.PayMoney.Value = StartingGold;
    }

    public static void LoadConfig() => BuiltInAssets.Load<ConfigBatch>("SystemConfigs")?.Load();

    public void LoadImageList()
    {
        foreach (var name in ImageLists.All)
        {
            UISystem.GetUtilities().LoadImageList(name, $"UIData/{name}");
        }
    }

    public void OnRegisterNewUser(string userID) => UserData.FirebaseUserID.Value = userID;

    public void OnGetMessageCount(int count, int unreadCount)
    {
    }

    public void OnLinkCredential(string provider)
    {
    }

    public void OnSaveRetention(int retention, long time)
    {
        UserData.Retension.Value = retention;
        UserData.LastTimeOnline.Value = time;
    }
}
