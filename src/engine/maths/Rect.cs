using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>A rectangle by its least corner and its size. In content: [x, y, width, height].</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IJsonValue<Rect>
{
    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromJson(JToken json)
    {
        var numbers = JsonNumbers.Read(json, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>The least edges are inside and the greatest are not, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) => Vector2.LessThanOrEqualAll(Min, point) && Vector2.LessThanAll(point, Max);

    /// <summary>What both cover; empty when they do not overlap.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
