using System.Globalization;
using Nexo;

namespace ZarnShooter.UI;

/// <summary>A component that shows published values. Only an object's first one is ever bound.</summary>
public interface IBindable
{
    /// <summary>Null or empty to hear of every key.</summary>
    string? Key { get; }

    /// <summary>The keys that it reads, if it has no single one.</summary>
    IReadOnlyList<string>? Keys { get; }

    void Bind(DataContext context);
}

/// <summary>Shows the value of one key on a component of its object. A value of another kind changes nothing.</summary>
public abstract class Bindable<TWidget> : Component, IBindable, IChecksItself
    where TWidget : Component
{
    [Saved] public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (key is not null && context.ContainsKey(key))
        {
            Apply(context[key], Owner.Require<TWidget>());
        }
    }

    public virtual void Check(ContentCheck check)
    {
        if (Owner.Get<TWidget>() is null)
        {
            check.Fail($"{GetType().Name} has no {typeof(TWidget).Name} on its object");
        }

        if (Owner.Get<IBindable>() is { } first && first != this)
        {
            check.Fail($"{GetType().Name} is never bound, because its object has a {first.GetType().Name} already");
        }
    }

    protected abstract void Apply(object value, TWidget widget);

    /// <summary>Any kind of number, or a boolean as 0 or 1; otherwise null.</summary>
    private protected static double? AsNumber(object value) =>
        Convert.GetTypeCode(value) is TypeCode.Boolean or (>= TypeCode.SByte and <= TypeCode.Decimal)
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : null;
}
