namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The geometry of a polygon in space, which may be concave and a little bent.</summary>
internal static class Polygon
{
    /// <summary>Points out of the front and is as long as the area is large.</summary>
    public static Vector3 Area(ReadOnlySpan<Corner> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Cross(corners[0].Position, corners[i - 1].Position, corners[i].Position);
        }

        return sum / 2;
    }

    public static Vector3 Middle(IReadOnlyCollection<Corner> corners) =>
        corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / corners.Count;

    /// <summary>Cuts a face into triangles by clipping ears, and gives three indices of corners for each.</summary>
    public static List<int> Triangulate(Face face)
    {
        List<int> left = [.. Enumerable.Range(0, face.Corners.Length)];
        List<int> triangles = [];
        while (left.Count > 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1);
            if (ear < 0)
            {
                throw new InvalidOperationException($"The face around {Middle(face.Corners)} crosses itself.");
            }

            triangles.AddRange(Around(ear));
            left.RemoveAt(ear);
        }

        return [.. triangles, .. left];

        int[] Around(int place) =>
            [left[(place + left.Count - 1) % left.Count], left[place], left[(place + 1) % left.Count]];

        float Turn(int a, int b, int c) => Vector3.Dot(
            face.Normal, Cross(face.Corners[a].Position, face.Corners[b].Position, face.Corners[c].Position));

        bool IsEar(int place) =>
            Around(place) is [var a, var b, var c]
            && Turn(a, b, c) > 0
            && !left.Except([a, b, c]).Any(p => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    private static Vector3 Cross(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
}
