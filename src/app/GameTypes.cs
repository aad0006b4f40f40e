using Nexo;
using ZarnLibs;
using ZarnShooter.Online;
using ZarnShooter.Tools;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The game's classes, as content names them. Every host shares this one list.</summary>
public static class GameTypes
{
    public static TypeCatalog Catalog { get; } = new(
        typeof(GameSettings).Assembly,
        typeof(MainGame).Assembly,
        typeof(IView).Assembly,
        typeof(OutsideSdks).Assembly,
        typeof(BakedLevel).Assembly,
        typeof(GameTypes).Assembly);
}
