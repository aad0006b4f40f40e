/*
 * Flies a body along z at a thin wall, at a modest speed and at one that crosses many times the
 * wall's distance in a second.
 */
using Nexo.Physics;

namespace Nexo.Tests;

public sealed class MovingBodyTests
{
    [Theory]
    [InlineData(30, 0)]
    [InlineData(5000, 0.1f)]
    public void A_body_stops_at_a_thin_wall_however_fast_it_flies_and_says_so_once(float speed, float radius)
    {
        using var game = new HeadlessGame();
        var wall = Solids.Box(new Vector3(0, 0, 10.1f), new Vector3(4, 4, 0.002f));
        // If the body passed the wall, this box would be touched too.
        Solids.Box(new Vector3(0, 0, 12), Vector3.One);
        var body = new SceneObject("Body").Add<MovingBody>();
        (body.Velocity, body.Radius) = (speed * Vector3.UnitZ, radius);
        List<Collider?> touched = [];
        body.Touched += hit => touched.Add(hit.Collider);

        game.Seconds(1);

        Assert.Equal([wall], touched);
        // A radius of 0.1 stops the centre at 10.0.
        Assert.Equal(10.1f - radius, body.Transform.Position.Z, 0.01f);
    }
}
