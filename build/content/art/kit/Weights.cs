namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The bones that move a corner, and the share of each. The shares add up to one.</summary>
internal sealed class Weights
{
    public const int MostBones = 4;

    /// <summary>Shares may be in any unit, and a bone with none is left out.</summary>
    public Weights(params (Model Bone, float Share)[] pulls)
    {
        var merged = pulls.Where(pull => pull.Share > 0)
            .AggregateBy(pull => pull.Bone, 0f, (sum, pull) => sum + pull.Share);
        var total = merged.Sum(pull => pull.Value);
        Pulls = [.. merged.Select(pull => (pull.Key, pull.Value / total))];
        if (Pulls.Count is 0 or > MostBones)
        {
            throw new ArgumentException($"A corner follows from one to {MostBones} bones, not {Pulls.Count}.");
        }
    }

    public IReadOnlyList<(Model Bone, float Share)> Pulls { get; }
}

/// <summary>Ways to tie what a pen draws to a skeleton. Bones are plain nodes; see <see cref="Model.Bone"/>.</summary>
internal static class Skinning
{
    /// <summary>Follows one bone rigidly.</summary>
    public static Pen Bind(this Pen pen, Model bone) => pen.Bind(new Weights((bone, 1)));

    /// <summary>Follows two bones, the second by its share: 0.5 for the ring at an elbow.</summary>
    public static Pen Bind(this Pen pen, Model first, Model second, float share = 0.5f) =>
        pen.Bind(new Weights((first, 1 - share), (second, share)));

    public static Pen Bind(this Pen pen, Weights weights) => pen.Bind(_ => weights);

    /// <summary>
    /// Follows a chain such as thigh, shin, foot: each corner goes with the bone that it lies along, and is handed
    /// over to the next within <paramref name="blend"/> metres on either side of their joint.
    /// </summary>
    public static Pen BindAlong(this Pen pen, float blend, params Model[] chain) => pen.Bind(point =>
    {
        var left = 1f;
        var pulls = new (Model, float)[chain.Length];
        for (var i = 0; i < chain.Length; i++)
        {
            var passed = i + 1 < chain.Length ? float.Clamp(0.5f + (Beyond(chain, i + 1, point) / blend / 2), 0, 1) : 0;
            pulls[i] = (chain[i], left * (1 - passed));
            left *= passed;
        }

        return new Weights(pulls);
    });

    /// <summary>How far a point lies past the plane that halves a joint's bend.</summary>
    private static float Beyond(Model[] chain, int joint, Vector3 point)
    {
        var at = chain[joint].Origin;
        var arriving = Vector3.Normalize(at - chain[joint - 1].Origin);
        var leaving = joint + 1 < chain.Length ? Vector3.Normalize(chain[joint + 1].Origin - at) : arriving;
        return Vector3.Dot(point - at, Vector3.Normalize(arriving + leaving));
    }
}
