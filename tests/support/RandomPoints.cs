namespace ZarnShooter.TestSupport;

public static class RandomPoints
{
    /// <summary>A point of the cube that reaches so far from the origin along each axis.</summary>
    public static Vector3 Point(this Random random, float reach) =>
        ((new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2) - Vector3.One) * reach;
}
