namespace Nexo.Navigation;

/// <summary>Between points in space and places on the ground's plan.</summary>
internal static class GroundPlan
{
    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 At(this Vector2 place, float height) => new(place.X, height, place.Y);
}
