/*
 * Walks a graph of selectors, qualifiers and scorers to find what an agent should do. Decide
 * starts at the root selector, which by default rates its qualifiers; a rating combines scorers,
 * and each scorer passes a raw measure through the curve for the level. The winner leads to an
 * action, or to a nested selector where the same steps repeat. Unknown handler names fall back to
 * defaults, but a wrong index or a level without data throws. Selectors must not lead back to
 * themselves, since nothing here ends that recursion.
 */
using Nexo;

namespace ZarnLibs.AI;

/// <summary>
/// A decision graph that many agents share. Its items are bound by name, on first use, to the handlers that a subclass
/// registers; an unknown name gets a harmless stand-in.
/// </summary>
internal abstract partial class Brain : DataAsset
{
    private const int FirstPoolSize = 4;

    [Saved] public AISettings settings = new();
    [Saved] public Selector?[] Selectors = new Selector?[FirstPoolSize];
    [Saved] public Qualifier?[] Qualifiers = new Qualifier?[FirstPoolSize];
    [Saved] public ContextualScorer?[] ContextualScorers = new ContextualScorer?[FirstPoolSize];
    [Saved] public Action?[] Actions = new Action?[FirstPoolSize];

    /// <summary>The index of the root selector.</summary>
    [Saved] public int Selector = -1;

    /// <summary>The action that the root selector leads to, or null when it chooses none.</summary>
    public IAction? Decide(IAIContext ctx, int level) =>
        Select(Item(Selectors, Selector), ctx, level) is { } chosen ? GetAction(chosen.Action) : null;

    public Qualifier? Select(Selector selector, IAIContext ctx, int level)
    {
        // The handler is looked up once and kept in the item, so registering another under the
        // same name later does not affect this selector.
        selector.Value ??= SelectorDelegates.GetValueOrDefault(selector.Name)
            ?? new SelectorByAction(SelectBestQualifier);
        return selector.Value.Select(selector, ctx, level);
    }

    /// <summary>Follows a chosen qualifier through nested selectors to one that names an action.</summary>
    public Qualifier? Select(Qualifier qualifier, IAIContext ctx, int level) => qualifier switch
    {
        { Action: >= 0 } => qualifier,
        { Selector: >= 0 } => Select(Item(Selectors, qualifier.Selector), ctx, level),
        _ => null,
    };

    public float Score(Qualifier qualifier, IAIContext ctx, int level)
    {
        qualifier.Value ??= QualifierDelegates.GetValueOrDefault(qualifier.Name)
            ?? new QualifierByAction(QualifyByMultiplyAll);
        return qualifier.Value.Score(qualifier, ctx, level);
    }

    public float Score(ContextualScorer scorer, IAIContext ctx, int level)
    {
        // An unknown name measures 0, but the curve still maps that 0 and may return something
        // else.
        scorer.Value ??= ScorerDelegates.GetValueOrDefault(scorer.Name) ?? new ScorerDelegator(ScoreNullValue);
        var raw = scorer.Value.Score(ctx);
        // The cast to uint lets one comparison reject negative levels too: -1 becomes 4294967295.
        return ((uint)level < scorer.mappings.Length ? scorer.mappings[level] : throw Lacks(scorer, "curve", level))
            .Evaluate(raw);
    }

    public IAction? GetAction(int id) => id < 0 ? null : GetAction(Item(Actions, id));

    public IAction GetAction(Action action) =>
        action.Value ??= ActionDelegates.GetValueOrDefault(action.Name) ?? new ActionDelegator(DoNothing);

    /// <summary>The highest score wins, then the highest priority, then the first listed.</summary>
    public Qualifier? SelectBestQualifier(Selector selector, IAIContext ctx, int level)
    {
        Qualifier? best = null;
        var bestScore = float.MinValue;
        foreach (var index in selector.Qualifiers)
        {
            var qualifier = Item(Qualifiers, index);
            var score = Score(qualifier, ctx, level);
            // Scores of 0.4, 0.7 and 0.7 with priorities 0, 1 and 2 pick the third. The null test
            // lets a first score equal to float.MinValue be taken. Priorities are read only on a
            // tie.
            if (score > bestScore
                || (score == bestScore && (best is null || Priority(qualifier, level) > Priority(best, level))))
            {
                (best, bestScore) = (qualifier, score);
            }
        }

        // A score equal to the threshold passes. If the winner's nested selector chooses nothing,
        // the result is null, and the second best is not tried.
        return best is null || bestScore < selector.minScoreThreshold ? null : Select(best, ctx, level);
    }

    /// <summary>
    /// A single 0 vetoes: 0.5 and 0.8 give 0.4, but a further 0 gives 0. Without scorers the result
    /// is 1.
    /// </summary>
    public float QualifyByMultiplyAll(Qualifier qualifier, IAIContext ctx, int level)
    {
        var product = 1f;
        foreach (var index in qualifier.Scorers)
        {
            product *= Score(Item(ContextualScorers, index), ctx, level);
        }

        return product;
    }

    /// <summary>
    /// Here a 0 only lowers the result: 0.5, 0.8 and 0 give about 0.43. Without scorers the divisor
    /// is 1 and the result 0, unlike the 1 that multiplying gives.
    /// </summary>
    public float QualifyByAverage(Qualifier qualifier, IAIContext ctx, int level)
    {
        var sum = 0f;
        foreach (var index in qualifier.Scorers)
        {
            sum += Score(Item(ContextualScorers, index), ctx, level);
        }

        return sum / Math.Max(1, qualifier.Scorers.Count);
    }

    public static float ScoreNullValue(IAIContext ctx) => 0;

    public static void DoNothing(IAIContext ctx, Action.Phase phase)
    {
    }

    private int Priority(Qualifier qualifier, int level) => (uint)level < qualifier.Priorities.Length
        ? qualifier.Priorities[level]
        : throw Lacks(qualifier, "priority", level);

    /// <summary>
    /// An index of -1, which an unset root has, throws here just like one past the end or one of an
    /// empty slot.
    /// </summary>
    private T Item<T>(T?[] pool, int index)
        where T : BrainItem =>
        (uint)index < pool.Length && pool[index] is { } item ? item : throw Missing(typeof(T), index);

    private InvalidOperationException Missing(Type kind, int index) => new($"{this} has no {kind.Name} {index}.");

    private InvalidOperationException Lacks(BrainItem item, string what, int level) =>
        new($"{item.GetType().Name} {item.ID} (\"{item.Name}\") of {this} has no {what} for level {level}.");
}
