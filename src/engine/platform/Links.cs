namespace Nexo;

/// <summary>Opens addresses in the player's browser or mail program.</summary>
public static class Links
{
    /// <summary>
    /// Only web and mail addresses open: links also come from downloaded text, and the desktop would run whatever a
    /// file address names.
    /// </summary>
    /// <returns>False, with the reason logged, if the link did not open.</returns>
    public static bool Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "https" or "http" or "mailto")
        {
            return Engine.Current.Host.Window.OpenLink(link);
        }

        DebugLog.Warning($"Not opening \"{address}\": it is neither a web nor a mail address.");
        return false;
    }
}
