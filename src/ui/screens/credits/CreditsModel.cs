namespace ZarnShooter.UI;

/// <summary>What the credits screen shows, from top to bottom.</summary>
/// <example><c>credits.AddTitle("Art").AddName("The art team").End().AddPadding(40).AddInfo("Thanks");</c></example>
public sealed class CreditsModel : Model
{
    public string GameName { get; set; } = "";

    public string Version { get; set; } = "";

    public List<Model> Data { get; } = [];

    public CreditsInfo AddInfo(string info) => Add(new CreditsInfo { Info = info });

    public CreditsTitle AddTitle(string title) => Add(new CreditsTitle(this) { Title = title });

    public CreditsModel AddPadding(int padding) => Add(new CreditsPadding(this) { Padding = padding }).End();

    public void Clear() => Data.Clear();

    private T Add<T>(T entry)
        where T : Model
    {
        Data.Add(entry);
        return entry;
    }
}

/// <summary>One free line.</summary>
public sealed class CreditsInfo : Model
{
    public string Info { get; set; } = "";
}

/// <summary>A role, and those who filled it.</summary>
public sealed class CreditsTitle(CreditsModel owner) : Model
{
    public string Title { get; set; } = "";

    public List<CreditsName> Name { get; } = [];

    public CreditsTitle AddName(string name)
    {
        Name.Add(new CreditsName { Name = name });
        return this;
    }

    public CreditsModel End() => owner;
}

/// <summary>One name under a <see cref="CreditsTitle"/>.</summary>
public sealed class CreditsName : Model
{
    public string Name { get; set; } = "";
}

/// <summary>A gap between two entries.</summary>
public sealed class CreditsPadding(CreditsModel owner) : Model
{
    public float Padding { get; set; }

    public CreditsModel End() => owner;
}
