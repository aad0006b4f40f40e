using Nexo;

namespace ZarnShooter.UI;

/// <summary>Named values that screens and scripts hand to one another. They last until the game quits.</summary>
public interface ISession
{
    void SetSession(string name, object? value);

    /// <summary>Null when there is none.</summary>
    object? GetSession(string name);

    void ClearSession(string name);

    bool HaveSession(string name);

    void ClearAllSession();
}

/// <inheritdoc cref="ISession"/>
public sealed class Session : ISession
{
    private static readonly GameStatic<Session> instance = new(() => new Session());

    private readonly Dictionary<string, object?> session = [];

    private Session()
    {
    }

    public static Session GetInstance() => instance.Value;

    public void SetSession(string name, object? value) => session[name] = value;

    public object? GetSession(string name) => session.GetValueOrDefault(name);

    public void ClearSession(string name) => session.Remove(name);

    public bool HaveSession(string name) => session.ContainsKey(name);

    public void ClearAllSession() => session.Clear();
}
