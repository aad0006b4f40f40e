/*
 * Maps the names stored in graph items to the code that does their work. OnEnable fills one table
 * for each of the four kinds of item, and the brain looks a name up there when an item is first
 * used. Plain methods are wrapped in small adapters, so that the deciding code deals only with the
 * four interfaces. Handlers serve many agents, so whatever concerns one agent has to come through
 * the context.
 */
namespace ZarnLibs.AI;

internal abstract partial class Brain
{
    private readonly Dictionary<string, ISelector> SelectorDelegates = [];
    private readonly Dictionary<string, IQualifier> QualifierDelegates = [];
    private readonly Dictionary<string, IScorer> ScorerDelegates = [];
    private readonly Dictionary<string, IAction> ActionDelegates = [];

    public delegate Qualifier? SelectorDelegate(Selector sel, IAIContext ctx, int level);

    public delegate float QualifierDelegate(Qualifier qua, IAIContext ctx, int level);

    public delegate float ScorerDelegate(IAIContext ctx);

    /// <summary>
    /// One method serves the whole life of an action: ActionDelegator tells it through the phase
    /// whether it is being started, updated or stopped.
    /// </summary>
    public delegate void ActionDelegate(IAIContext ctx, Action.Phase phase);

    public interface ISelector
    {
        Qualifier? Select(Selector selector, IAIContext ctx, int level);
    }

    public interface IQualifier
    {
        float Score(Qualifier qualifier, IAIContext ctx, int level);
    }

    public interface IScorer
    {
        float Score(IAIContext ctx);
    }

    public interface IAction
    {
        void Start(IAIContext ctx);

        void Update(IAIContext ctx);

        void Stop(IAIContext ctx);
    }

    public string[] SelectorNames => [.. SelectorDelegates.Keys];

    public string[] QualifierNames => [.. QualifierDelegates.Keys];

    public string[] ScorerNames => [.. ScorerDelegates.Keys];

    public string[] ActionNames => [.. ActionDelegates.Keys];

    // A function goes by its method's name and an object by its class's.
    public void RegisterSelector(SelectorDelegate select) =>
        SelectorDelegates[select.Method.Name] = new SelectorByAction(select);

    /// <summary>
    /// Registering a name again replaces the earlier handler, so two overloads of one method, or
    /// two classes with the same short name, cannot both be registered.
    /// </summary>
    public void RegisterQualifier(QualifierDelegate score) =>
        QualifierDelegates[score.Method.Name] = new QualifierByAction(score);

    public void RegisterScorer(ScorerDelegate score) => ScorerDelegates[score.Method.Name] = new ScorerDelegator(score);

    public void RegisterAction(ActionDelegate act) => ActionDelegates[act.Method.Name] = new ActionDelegator(act);

    public void RegisterSelector(ISelector selector) => SelectorDelegates[selector.GetType().Name] = selector;

    public void RegisterQualifier(IQualifier qualifier) => QualifierDelegates[qualifier.GetType().Name] = qualifier;

    public void RegisterScorer(IScorer scorer) => ScorerDelegates[scorer.GetType().Name] = scorer;

    public void RegisterAction(IAction action) => ActionDelegates[action.GetType().Name] = action;

    protected abstract void RegisterScorers();

    protected abstract void RegisterActions();

    /// <summary>
    /// An override that leaves out the base call drops the name from SelectorNames, though
    /// selectors with an unknown name still fall back to SelectBestQualifier.
    /// </summary>
    protected virtual void RegisterSelectors() => RegisterSelector(SelectBestQualifier);

    /// <summary>
    /// Without the base call, items named QualifyByAverage would multiply instead, as items with an
    /// unknown name do.
    /// </summary>
    protected virtual void RegisterQualifiers()
    {
        RegisterQualifier(QualifyByMultiplyAll);
        RegisterQualifier(QualifyByAverage);
    }

    /// <summary>
    /// The tables are emptied first so that no name from an earlier enabling survives. Within one
    /// table the last registration of a name wins. Items that are already bound keep the handler in
    /// their Value.
    /// </summary>
    protected override void OnEnable()
    {
        SelectorDelegates.Clear();
        QualifierDelegates.Clear();
        ScorerDelegates.Clear();
        ActionDelegates.Clear();
        RegisterSelectors();
        RegisterQualifiers();
        RegisterScorers();
        RegisterActions();
    }

    private sealed class SelectorByAction(SelectorDelegate select) : ISelector
    {
        public Qualifier? Select(Selector selector, IAIContext ctx, int level) => select(selector, ctx, level);
    }

    private sealed class QualifierByAction(QualifierDelegate score) : IQualifier
    {
        public float Score(Qualifier qualifier, IAIContext ctx, int level) => score(qualifier, ctx, level);
    }

    private sealed class ScorerDelegator(ScorerDelegate score) : IScorer
    {
        public float Score(IAIContext ctx) => score(ctx);
    }

    private sealed class ActionDelegator(ActionDelegate act) : IAction
    {
        public void Start(IAIContext ctx) => act(ctx, Action.Phase.Start);

        public void Update(IAIContext ctx) => act(ctx, Action.Phase.Update);

        public void Stop(IAIContext ctx) => act(ctx, Action.Phase.Stop);
    }
}
