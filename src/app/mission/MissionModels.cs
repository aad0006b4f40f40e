using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The chosen chapter, as the mission screen presents it.</summary>
internal sealed class MissionModel : Model
{
    /// <summary>The name of its picture, which is also a text's key.</summary>
    public string Name { get; set; } = "";

    public string Progress { get; set; } = "";

    public string Mission { get; set; } = "";

    public IImage? Image { get; set; }
}

internal sealed class MissionZombieModel : Model
{
    public IImage? Image { get; set; }

    public int Number { get; set; }
}

internal sealed class MissionRewardModel : Model
{
    public const string Gold = "Gold";
    public const string Cash = "Cash";

    public IImage? Image { get; set; }

    public int Number { get; set; }

    public string Type { get; set; } = "";

    public static MissionRewardModel Of(string type, int number) =>
        new() { Type = type, Image = ImageLists.Find(ImageLists.Item, type), Number = number };
}

internal sealed class MissionWeaponModel : Model
{
    public IImage? Image { get; set; }

    public string Name { get; set; } = "";
}

/// <summary>One line of the result screen's tally.</summary>
internal sealed class MissionResultModel : Model
{
    public string Name { get; set; } = "";

    public int Amount { get; set; }

    public IImage? Image { get; set; }

    /// <summary>Whether the picture is shown.</summary>
    public bool Visible { get; set; }
}
