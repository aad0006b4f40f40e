namespace ZarnShooter.Tools;

/// <summary>
/// A chain of splitters: the first cuts its source, and each later one what the one before left over.
/// </summary>
public sealed class MultiSplitter : Component
{
    [Saved] public BaseSplitter?[] ArraySpliter { get; set; } = [];

    public void Split()
    {
        var last = GetNextSpliter(0);
        last?.Split();
        foreach (var next in ArraySpliter.OfType<BaseSplitter>().Skip(1))
        {
            if (last!.GetNextSpliterData() is not [_, ..] leftover)
            {
                return;
            }

            next.Split([.. leftover]);
            last = next;
        }
    }

    /// <summary>The first splitter at this index or after it.</summary>
    public BaseSplitter? GetNextSpliter(int index) => ArraySpliter.Skip(index).OfType<BaseSplitter>().FirstOrDefault();
}
