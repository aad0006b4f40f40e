using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>A width at each side. In content: one number, [across, down], or [left, top, right, bottom].</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom) : IJsonValue<Edges>
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>What the edges take of a width and of a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Edges FromJson(JToken json) =>
        JsonNumbers.IsNumber(json) ? new Edges((float)json) : JsonNumbers.Read(json, 2, 4) switch
        {
            [var across, var down] => new Edges(across, down, across, down),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => throw new FormatException("expected one number, [across, down] or [left, top, right, bottom]"),
        };

    /// <summary>What is left inside the edges of an area whose Y points up.</summary>
    public Rect Inside(Rect area) =>
        Rect.Between(area.Min + new Vector2(Left, Bottom), area.Max - new Vector2(Right, Top));
}
