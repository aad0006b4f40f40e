/*
 * Compares the easing curves with precomputed numbers and pins down how they behave at and beyond
 * their ends. The table test goes through EasingFunctionAnimation, while the end point test calls
 * the functions from EasingFunction directly. The exponential curves are left out of the latter
 * because they can miss an end by a small remainder, which has rows of its own.
 */
namespace ZarnShooter.UI.Tests;

public sealed class EasingTests
{
    // Worked out from each curve's own equation, at 0.2 and 0.7: in, then out, then in and out.
    [Theory]
    [InlineData("Quad", 0.0400, 0.4900, 0.3600, 0.9100, 0.0800, 0.8200)]
    [InlineData("Cubic", 0.0080, 0.3430, 0.4880, 0.9730, 0.0320, 0.8920)]
    [InlineData("Quart", 0.0016, 0.2401, 0.5904, 0.9919, 0.0128, 0.9352)]
    [InlineData("Quint", 0.0003, 0.1681, 0.6723, 0.9976, 0.0051, 0.9611)]
    [InlineData("Sine", 0.0489, 0.5460, 0.3090, 0.8910, 0.0955, 0.7939)]
    [InlineData("Expo", 0.0039, 0.1250, 0.7500, 0.9922, 0.0078, 0.9688)]
    [InlineData("Circ", 0.0202, 0.2859, 0.6000, 0.9539, 0.0417, 0.9000)]
    [InlineData("Bounce", 0.0600, 0.3194, 0.3025, 0.9306, 0.1138, 0.9550)]
    [InlineData("Back", -0.0465, 0.0929, 0.7058, 1.0802, -0.0926, 1.0788)]
    [InlineData("Elastic", -0.0020, 0.1250, 1.1250, 1.0039, 0.0078, 1.0156)]
    public void EachFamilyHasItsThreeShapes(string family, params double[] shares)
    {
        string[] ways = ["In", "Out", "InOut"];
        for (var i = 0; i < shares.Length; i++)
        {
            // The six shares come in pairs: i / 2 picks the shape and i % 2 the time. For Quad, i
            // = 3 is EaseOutQuad at 0.7, with share 0.91, so going from 5 to 7 gives 5 + 2 * 0.91
            // = 6.82.
            var curve = new EasingFunctionAnimation(Enum.Parse<Ease>($"Ease{ways[i / 2]}{family}"));
            // The table is rounded to four places, an error of up to 0.00005 that the range of 2
            // doubles to 0.0001; the tolerance leaves room for float error too.
            Assert.Equal(5 + (2 * shares[i]), curve.GetValue(5, 7, i % 2 == 0 ? 0.2f : 0.7f), tolerance: 2e-4);
        }
    }

    /// <summary>
    /// A range of 1024 makes the remainder of 2^-10 visible: EaseOutExpo stops at 1023 and
    /// EaseInOutExpo starts at 0.5. Linear and Spring are held at the end value for times past 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseOutExpo, 1, 1023)]
    [InlineData(Ease.EaseInOutExpo, 0, 0.5)]
    [InlineData(Ease.Linear, 1.5, 1024)]
    [InlineData(Ease.Spring, 0.2, 570.68)]
    [InlineData(Ease.Spring, 2, 1024)]
    public void SomeCurvesHaveWaysOfTheirOwn(Ease ease, float t, float expected) =>
        Assert.Equal(expected, new EasingFunctionAnimation(ease).GetValue(0, 1024, t), tolerance: 0.01f);

    [Fact]
    public void TheOthersStartAndEndInPlace()
    {
        Assert.All(Enum.GetValues<Ease>().Where(ease => !$"{ease}".EndsWith("Expo", StringComparison.Ordinal)), ease =>
        {
            var curve = EasingFunction.GetEasingFunction(ease)!;
            Assert.Equal(3, curve(3, -4, 0), tolerance: 1e-5);
            Assert.Equal(-4, curve(3, -4, 1), tolerance: 1e-5);
        });
        Assert.Throws<InvalidOperationException>(() => new EasingFunctionAnimation((Ease)32).GetValue(0, 1, 0));
    }
}
