/*
 * Turns one text into an expression tree by recursive descent, with the operations supplying the
 * target and method for each name. The text is split into a queue of words up front and reading
 * uses them up, so an instance serves for a single ReadCall or ReadCondition. Call and Value
 * recurse into each other for nested calls, passing down the type that each parameter wants.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Text.RegularExpressions;

namespace Nexo.Graphs;

/// <summary>
/// Reads a call like <c>Spawn(2, [North, East], 'name', GetWave())</c>, or a condition: a call, one with <c>!</c>
/// before it, or one that is compared with a value. Each value is read as the type that its place asks for.
/// </summary>
internal sealed partial class CallParser(string text, GraphOperations operations)
{
    private readonly Queue<string> words = new(Word().Matches(text).Select(match => match.Value));

    private string Next => words.TryPeek(out var word) ? word : "";

    public Expression ReadCall() => AtEnd(Call(Take()));

    public Expression ReadCondition()
    {
        // A negated call cannot be compared as well: in !A() == true the sign is left over and
        // AtEnd throws.
        if (Skip("!"))
        {
            return Expression.Not(AtEnd(As(typeof(bool), Call(Take()))));
        }

        var call = Call(Take());
        return AtEnd(KindOf(Next) is { } kind ? Comparison(call, kind) : As(typeof(bool), call));
    }

    /// <summary>
    /// Alternatives are tried from left to right, so &lt;= is taken whole before the
    /// single-character case could split it. A() &gt;= -2 becomes A, (, ), &gt;= and -2.
    /// </summary>
    [GeneratedRegex(@"'[^']*'|-?[\w.]+|[=!<>]=|\S")]
    private static partial Regex Word();

    private static ExpressionType? KindOf(string sign) => sign switch
    {
        "==" => ExpressionType.Equal,
        "!=" => ExpressionType.NotEqual,
        "<" => ExpressionType.LessThan,
        "<=" => ExpressionType.LessThanOrEqual,
        ">" => ExpressionType.GreaterThan,
        ">=" => ExpressionType.GreaterThanOrEqual,
        _ => null,
    };

    private BinaryExpression Comparison(MethodCallExpression call, ExpressionType kind)
    {
        var sign = Take();
        var isOrdered = call.Type == typeof(int) || call.Type == typeof(float);
        return isOrdered || kind is ExpressionType.Equal or ExpressionType.NotEqual
            ? Expression.MakeBinary(kind, call, Value(call.Type))
            : throw Mistake($"{sign} needs numbers");
    }

    private MethodCallExpression Call(string name)
    {
        var (target, method) = operations.Find(name);
        var parameters = method.GetParameters();
        var signature = $"{name} takes ({string.Join(", ", parameters.Select(parameter => parameter.Name))})";
        List<Expression> arguments = [];
        Expect("(");
        // The count is read before each Add, so it is the index of the parameter being filled.
        // With two parameters, a third argument finds none at index 2 and fails here; too few fail
        // at the check below.
        ReadItems(")", () => arguments.Add(
            Value(parameters.ElementAtOrDefault(arguments.Count)?.ParameterType ?? throw Mistake(signature))));
        return arguments.Count == parameters.Length
            ? Expression.Call(target, method, arguments)
            : throw Mistake(signature);
    }

    private Expression Value(Type type)
    {
        var word = Take();
        return Next == "(" ? As(type, Call(word)) : Expression.Constant(Literal(word, type), type);
    }

    /// <summary>
    /// A word that fits no arm, such as 2.5 for an int, reaches the last one. Enum.IsDefined
    /// matches names exactly, so numbers, which Enum.Parse alone would accept, are refused.
    /// </summary>
    private object? Literal(string word, Type type) => word switch
    {
        "null" when !type.IsValueType => null,
        "true" or "false" when type == typeof(bool) => word == "true",
        ['\'', .. var quoted, '\''] when type == typeof(string) => quoted,
        "[" when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => List(type),
        _ when type == typeof(int) && int.TryParse(word, CultureInfo.InvariantCulture, out var whole) => whole,
        _ when type == typeof(float) && float.TryParse(word, CultureInfo.InvariantCulture, out var number) => number,
        _ when type.IsEnum => Enum.IsDefined(type, word)
            ? Enum.Parse(type, word)
            : throw Mistake($"{word} is not one of {string.Join(", ", Enum.GetNames(type))}"),
        _ => throw Mistake($"{word} is no {type.Name}"),
    };

    private IList List(Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        // Items go through Literal, not Value, so a list cannot hold calls. The finished list sits
        // in a constant, so repeated runs of the expression share it.
        ReadItems("]", () => list.Add(Literal(Take(), type.GenericTypeArguments[0])));
        return list;
    }

    private void ReadItems(string closing, Action readItem)
    {
        if (Skip(closing))
        {
            return;
        }

        // A comma demands another item, so [1,] fails on the closing bracket.
        do
        {
            readItem();
        }
        while (Skip(","));

        Expect(closing);
    }

    /// <summary>
    /// An int result is refused where a float or object is wanted, since Expression.Call inserts no
    /// conversion.
    /// </summary>
    private MethodCallExpression As(Type type, MethodCallExpression call) =>
        call.Type == type || (!call.Type.IsValueType && call.Type.IsAssignableTo(type))
            ? call
            : throw Mistake($"{call.Method.Name} gives no {type.Name}");

    private Expression AtEnd(Expression read) => words.Count == 0 ? read : throw Mistake($"{Next} is out of place");

    private string Take() => words.TryDequeue(out var word) ? word : throw Mistake("it ends too early");

    private bool Skip(string word) => Next == word && words.TryDequeue(out _);

    private void Expect(string word)
    {
        if (!Skip(word))
        {
            throw Mistake($"expected {word}");
        }
    }

    private FormatException Mistake(string what) => new($"in \"{text}\", {what}");
}
