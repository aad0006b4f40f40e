/*
 * Reads curves from JSON and checks their values at, between and beyond the keys.
 */
using Newtonsoft.Json.Linq;

namespace Nexo.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// In a key of four numbers the third is the slope coming in and the fourth the slope going
    /// out. The last case takes slopes 0 and 4 over two seconds: halfway, 2 - 1 = 1.
    /// </summary>
    [Theory]
    [InlineData("3", 9, 3)]
    [InlineData("[]", 1, 0)]
    [InlineData("[[0, 0], [2, 4], [3, 0]]", 0.5f, 1)]
    [InlineData("[[0, 0], [2, 4], [3, 0]]", 2.25f, 3)]
    [InlineData("[[1, 5], [2, 6]]", -1, 5)]
    [InlineData("[[1, 5], [2, 6]]", 7, 6)]
    [InlineData("[[0, 0], [1, 0], [1, 8], [2, 8]]", 1, 8)]
    [InlineData("[[0, 0, 0], [1, 1, 0]]", 0.25f, 0.15625f)]
    [InlineData("[[0, 0, 9, 0], [2, 4, 4, 9]]", 1, 1)]
    public void ACurveRunsThroughItsKeys(string json, float time, float value) =>
        Assert.Equal(value, Curve.FromJson(JToken.Parse(json)).Evaluate(time), 1e-5f);

    [Fact]
    public void KeysOutOfOrderAreRefused() =>
        Assert.Throws<FormatException>(() => Curve.FromJson(JToken.Parse("[[1, 0], [0, 1]]")));
}
