namespace ZarnShooter.UI.Actions;

/// <summary>Takes apart a line of the form <c>Name|key=value;key=value</c>.</summary>
internal static class CommandLine
{
    /// <summary>The head's only word, or its second: the first may be the line's number.</summary>
    public static string NameOf(string line) =>
        line.Split('|')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [] => "",
            [var only] => only,
            [_, var second, ..] => second,
        };

    public static Dictionary<string, string> ParametersOf(string line)
    {
        Dictionary<string, string> parameters = [];
        foreach (var piece in line.Split('|') is [_, var list, ..] ? list.Split(';') : [])
        {
            if (piece.Split('=') is [var key, var value])
            {
                parameters[key] = value;
            }
        }

        return parameters;
    }
}
