namespace Nexo.Physics;

/// <summary>Finds where a capsule that moves in a straight line first touches a convex shape.</summary>
internal static class Sweep
{
    private const float Touching = 2e-5f;
    private const float Parallel = 1e-4f;
    private const int MostSteps = 24;

    /// <summary>A shape that is touched or overlapped at the start is hit only by moving further into it.</summary>
    /// <param name="direction">Of length 1.</param>
    public static bool Hits<TShape>(
        in Capsule mover, Vector3 direction, float reach, in TShape shape, out float distance, out Contact contact)
        where TShape : struct, IConvex
    {
        // The gap is a convex function of the distance travelled, so Newton's method closes in on the touch from the
        // near side and cannot jump over it, however thin the shape or long the move.
        distance = 0;
        for (var step = 0; ; step++)
        {
            contact = shape.ContactWith(mover.Moved(direction * distance));
            var approach = -Vector3.Dot(contact.Normal, direction);
            if (!(approach > Parallel))
            {
                return false;
            }

            if (contact.Gap <= Touching || step == MostSteps)
            {
                return true;
            }

            distance += contact.Gap / approach;
            if (distance > reach)
            {
                return false;
            }
        }
    }
}
