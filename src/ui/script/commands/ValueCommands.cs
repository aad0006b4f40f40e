/*
 * Produces the values that scripts work with, from constants, comparisons and integer arithmetic,
 * and hands each on through SetReturn in a single step. One object serves many names, so Execute
 * looks at Function to learn which constant, test or operator is meant. The factory registers the
 * comparisons and operators by the keys of their tables, so a new entry there becomes a script
 * command without further work.
 */
using System.Collections.ObjectModel;
using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>A constant, like <c>(number)7</c>: the command's name is its type and its value.</summary>
internal sealed class CmdReturn : CmdBaseReturn
{
    private static readonly string[] types = Enum.GetNames<ConstValueType>();

    /// <summary>Null when the name is no constant.</summary>
    public static string? TypeOf(string name) =>
        Array.Find(types, type => name.StartsWith($"({type})", StringComparison.OrdinalIgnoreCase));

    public override bool Execute()
    {
        // The factory picks this command only for names that TypeOf recognises, which is why null
        // is ruled out here.
        var type = TypeOf(Function)!;
        // In "(number)7" the first ')' is at index 7, so the text starts at index 8 and is "7".
        var text = Function[(Function.IndexOf(')') + 1)..];
        // For a string every ';' is removed, not just a last one, and this happens before
        // decoding.
        SetReturn(type == nameof(ConstValueType.String)
            ? Action.DecodeString(text.Replace(";", ""))
            : ScriptValue.Cast(text, type));
        return true;
    }
}

/// <summary>Compares the variables A and B. What cannot be compared gives false, whatever was asked.</summary>
internal sealed class CmdCompare : CmdBaseReturn
{
    private static readonly ReadOnlyDictionary<string, Func<int, bool>> tests =
        new Dictionary<string, Func<int, bool>>
        {
            ["AEqualB"] = order => order == 0,
            ["ANotEqualB"] = order => order != 0,
            ["ALessB"] = order => order < 0,
            ["ALessEqualB"] = order => order <= 0,
            ["AGreaterB"] = order => order > 0,
            ["AGreaterEqualB"] = order => order >= 0,
        }.AsReadOnly();

    public static IEnumerable<string> Names => tests.Keys;

    public override bool Execute()
    {
        // An unset variable, or an A that has no order, gives false without a warning; only a
        // failed comparison is logged.
        SetReturn(Proc.GetVariable(Left) is IComparable a && Proc.GetVariable(Right) is { } b && Holds(a, b));
        return true;
    }

    private bool Holds(IComparable a, object b)
    {
        try
        {
            // CompareTo throws an ArgumentException for mixed types, such as an int and a string,
            // so even ANotEqualB is false for them.
            return tests[Function](a.CompareTo(b));
        }
        catch (ArgumentException error)
        {
            DebugLog.Warning($"Compare Error:{error.Message}");
            return false;
        }
    }
}

/// <summary>Integer arithmetic on the variables A and B. It wraps around, and never fails.</summary>
internal sealed class CmdOperator : CmdBaseReturn
{
    /// <summary>
    /// The operands are ints widened to long, so no operator overflows before the result is cut
    /// back to int. 2147483647 + 1 becomes -2147483648, and so does -2147483648 / -1, which would
    /// throw in int arithmetic. Division drops the fraction, and dividing by zero gives 0.
    /// </summary>
    private static readonly ReadOnlyDictionary<string, Func<long, long, long>> operators =
        new Dictionary<string, Func<long, long, long>>
        {
            ["Add"] = (a, b) => a + b,
            ["Mul"] = (a, b) => a * b,
            ["Sub"] = (a, b) => a - b,
            ["Div"] = (a, b) => b == 0 ? 0 : a / b,
        }.AsReadOnly();

    public static IEnumerable<string> Names => operators.Keys;

    public override bool Execute()
    {
        var type = Raw("castType");
        // When either operand is missing the result is a plain int 0, which does not go through
        // the cast.
        SetReturn(Operand(Left) is { } a && Operand(Right) is { } b
            ? ScriptValue.Cast(ScriptValue.Text(unchecked((int)operators[Function](a, b))), type)
            : 0);
        return true;
    }

    internal override void Check(LineCheck line) => line.Require("castType");

    private int? Operand(string variable) =>
        Proc.GetVariable(variable) is { } value ? ScriptValue.Number(ScriptValue.Text(value)) : null;
}
