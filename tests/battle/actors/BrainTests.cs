/*
 * Checks how a Brain scores options and picks one. xUnit builds a new instance for each test case,
 * so brain and root start fresh and IDs count from 0. Option fills a selector with a qualifier,
 * its action and its scorers, and Select then goes from that selector to the winning qualifier.
 * EmptyBrain is also an IAIContext, so the brain is passed as its own context.
 */
using Nexo;
using ZarnLibs.AI;

namespace ZarnShooter.Tests;

public sealed class BrainTests
{
    private readonly EmptyBrain brain = new();
    private readonly Selector root;

    public BrainTests() => root = brain.CreateSelector();

    /// <summary>
    /// The threshold is 0.25: a best score equal to it still wins, while 0.2 gives null. A tie at
    /// 0.5 goes to priority 1 over 0, or to the earlier option if the priorities tie too. NaN loses
    /// even with priority 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.6f, 0, 1)]
    [InlineData(0.5f, 0, 0.5f, 0, 0)]
    [InlineData(0.5f, 0, 0.5f, 1, 1)]
    [InlineData(0.5f, 0, float.NaN, 9, 0)]
    [InlineData(0.25f, 0, 0.1f, 0, 0)]
    [InlineData(0.2f, 0, 0.1f, 0, null)]
    public void TheBestScoreThenTheHighestPriorityWinsIfItMeetsTheThreshold(
        float first, int firstPriority, float second, int secondPriority, int? winner)
    {
        root.minScoreThreshold = 0.25f;
        Option(root, first).Priorities = [firstPriority];
        Option(root, second).Priorities = [secondPriority];
        Assert.Equal(winner, brain.Select(root, brain, 0)?.ID);
    }

    [Fact]
    public void ANestedSelectorDecidesForItsQualifierAndNeverHandsBack()
    {
        var nested = brain.CreateSelector();
        Option(root, 0.1f);
        var best = Option(root, 0.9f);
        (best.Action, best.Selector) = (-1, nested.ID);
        // The nested selector is still empty, so the answer is null and not the root's 0.1 option.
        Assert.Null(brain.Select(root, brain, 0));

        // Arguments are evaluated from left to right, so the nested option exists before Select
        // runs.
        Assert.Same(Option(nested, 0), brain.Select(root, brain, 0));
    }

    [Theory]
    [InlineData("QualifyByAverage", 0, 3)]
    [InlineData("QualifyByMultiplyAll", 1, 8)]
    [InlineData("Unknown", 1, 8)]
    public void QualifiersCombineTheirScorers(string name, float ofNone, float ofTwoAndFour)
    {
        brain.Enable();
        var qualifier = Option(root, 2, 4);
        qualifier.Name = name;
        // From 2 and 4 the average is 3 and the product 8, and an unknown name multiplies too.
        // Without scorers the average is 0 and the product 1.
        Assert.Equal(ofTwoAndFour, brain.Score(qualifier, brain, 0));
        qualifier.Scorers.Clear();
        Assert.Equal(ofNone, brain.Score(qualifier, brain, 0));
    }

    [Fact]
    public void AnItemKeepsTheHandlerThatItFirstFound()
    {
        var (early, late) = (brain.CreateAction(), brain.CreateAction());
        early.Name = late.Name = nameof(Wave);
        var standIn = brain.GetAction(early);
        var wave = new Wave();
        brain.RegisterAction(new Wave());
        brain.RegisterAction(wave);
        Assert.Same(wave, brain.GetAction(late));

        brain.Enable();
        Assert.Empty(brain.ActionNames);
        Assert.Equal((standIn, wave), (brain.GetAction(early), brain.GetAction(late)));
    }

    [Fact]
    public void AGapInTheGraphIsAnErrorThatNamesIt()
    {
        Option(root, 1);
        Option(root, 1);
        string Failure(int level) =>
            Assert.Throws<InvalidOperationException>(() => brain.Select(root, brain, level)).Message;

        // Both options score 1, and a tie needs the priorities that Option leaves unset.
        Assert.Contains("no priority for level 0", Failure(0));
        Assert.Contains("no curve for level 1", Failure(1));
        // IDs 0 and 1 are taken, so 3 leads nowhere. Placed first, it is met before the tie can
        // fail.
        root.Qualifiers.Insert(0, 3);
        Assert.Contains("no Qualifier 3", Failure(0));
    }

    [Fact]
    public void PoolsDoubleWhenFullAndReuseFreedSlots()
    {
        // root holds ID 0, so these four make five selectors.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(_ => brain.CreateSelector().ID).ToArray());
        Assert.Equal(8, brain.Selectors.Length);

        Option(root, 1);
        brain.DeleteSelector(root);
        Assert.Same(root, brain.CreateSelector());
        Assert.Empty(root.Qualifiers);
    }

    /// <summary>Its scorers have no names, so each gives its curve's value at 0.</summary>
    private Qualifier Option(Selector selector, params float[] scores)
    {
        var qualifier = brain.CreateQualifier();
        qualifier.Action = brain.CreateAction().ID;
        selector.Qualifiers.Add(qualifier.ID);
        foreach (var score in scores)
        {
            var scorer = brain.CreateContextualScorer();
            scorer.mappings = [Curve.Line(score, 99)];
            qualifier.Scorers.Add(scorer.ID);
        }

        return qualifier;
    }

    private sealed class EmptyBrain : Brain, IAIContext
    {
        public void Enable() => OnEnable();

        protected override void RegisterScorers() { }

        protected override void RegisterActions() { }
    }

    private sealed class Wave : Brain.IAction
    {
        public void Start(IAIContext ctx) { }

        public void Update(IAIContext ctx) { }

        public void Stop(IAIContext ctx) { }
    }
}
