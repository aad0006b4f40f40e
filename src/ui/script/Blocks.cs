namespace ZarnShooter.UI.Actions;

/// <summary>Finds the way through a script's braces.</summary>
internal static class Blocks
{
    public const int None = -1;

    public static bool OpensAt(IReadOnlyList<string> codes, int address) =>
        address < codes.Count && codes[address] == Action.CodeBegin;

    /// <summary>The addresses from <paramref name="start"/> on that are as deep as it is, without the braces.</summary>
    /// <param name="last">The line that ends the walk; it is the last one given.</param>
    public static IEnumerable<int> Level(IReadOnlyList<string> codes, int start, string last)
    {
        for (int address = start, depth = 0; address < codes.Count; address++)
        {
            if (codes[address] == Action.CodeBegin)
            {
                depth++;
            }
            else if (codes[address] == Action.CodeEnd)
            {
                depth--;
            }
            else if (depth == 0)
            {
                yield return address;
                if (codes[address] == last)
                {
                    yield break;
                }
            }
        }
    }

    /// <summary>The first such line on the level of <paramref name="start"/>, or <see cref="None"/>.</summary>
    /// <param name="stopAt">A line that the search does not pass.</param>
    public static int Find(IReadOnlyList<string> codes, int start, string line, string? stopAt = null) =>
        Level(codes, start, stopAt ?? line).FirstOrDefault(address => codes[address] == line, None);
}
