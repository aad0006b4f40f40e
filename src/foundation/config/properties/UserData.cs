namespace ZarnLibs;

/// <summary>The player's profile. The <see cref="ConfigProperty"/> table says which of it is saved.</summary>
public static class UserData
{
    public static ContextProperty<string?> UserName => SystemProperties.UserName;

    public static ContextProperty<string?> UserId => SystemProperties.UserID;

    public static ContextProperty<string?> GoogleId => SystemProperties.GoogleID;

    public static ContextProperty<string?> GameCenterId => SystemProperties.GameCenterID;

    public static ContextProperty<string?> Language => SystemProperties.Language;

    public static ContextProperty<string?> FirebaseUserID => ContextProperty<string?>.Shared("FirebaseUserID");

    public static ContextProperty<long> GameMoney => ContextProperty<long>.Shared("GameMoney");

    /// <summary>The player's gold.</summary>
    public static ContextProperty<long> PayMoney => ContextProperty<long>.Shared("PayMoney");

    public static ContextProperty<long> LastTimeOnline => ContextProperty<long>.Shared("LastTimeOnline");

    /// <summary>The retention day. Saves hold the key in this spelling.</summary>
    public static ContextProperty<int> Retension => ContextProperty<int>.Shared("Retension");

    /// <summary>The tutorial steps that the scripts have marked as done, with "SaveTutorial".</summary>
    public static ContextProperty<List<string>> Tutorial => ContextProperty<List<string>>.Shared("Tutorial");

    /// <summary>
    /// Empties the profile, which also creates its keys so that saved values have somewhere to land. Call it before
    /// <see cref="ConfigProperty"/> is published: afterwards the zeros would be saved over the player's values.
    /// </summary>
    public static void Reset()
    {
        UserName.Value = null;
        UserId.Value = null;
        GoogleId.Value = null;
        GameCenterId.Value = null;
        Language.Value = null;
        GameMoney.Value = 0;
        PayMoney.Value = 0;
        FirebaseUserID.Value = null;
        Retension.Value = 0;
        LastTimeOnline.Value = 0;
        Tutorial.Value = [];
    }
}
