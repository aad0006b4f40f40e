namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>A chart's light, texel by texel, and the filters that finish it.</summary>
/// <param name="blockWidth">How many texels across share one point's rays between them.</param>
internal sealed class TexelField(int width, int height, int blockWidth, int blockHeight)
{
    // Far enough under a prop for filtering and smoothing never to reach the darkness there.
    private const int Spreads = 2;

    private Radiance[] values = new Radiance[width * height];
    private State[] states = new State[width * height];

    private enum State : byte
    {
        Unused,
        Buried,
        Open,
    }

    public int Width => width;

    public int Count => values.Length;

    /// <summary>A texel takes every so many of the looks, from <see cref="FirstLook"/> on.</summary>
    public int LookStep => blockWidth * blockHeight;

    public Radiance this[int index] => values[index];

    public int FirstLook(int index) => (index / width % blockHeight * blockWidth) + (index % width % blockWidth);

    public void Set(int index, Radiance light, bool isBuried) =>
        (values[index], states[index]) = (light, isBuried ? State.Buried : State.Open);

    /// <summary>
    /// Sums each block's looks and softens the result. Then light spreads to where shade would leak from.
    /// </summary>
    public void Finish()
    {
        for (var pass = 0; LookStep > 1 && pass < 2; pass++)
        {
            values = [.. values.Select((own, index) =>
                states[index] == State.Unused ? own : Mean(index, blockWidth, blockHeight, states[index]) ?? own)];
        }

        for (var spread = 0; spread < Spreads && states.Contains(State.Buried); spread++)
        {
            Radiance?[] filled = [.. states.Select((state, index) =>
                state == State.Buried ? Mean(index, LitChart.Block, LitChart.Block, State.Open) : null)];
            values = [.. filled.Zip(values, (light, own) => light ?? own)];
            states = [.. filled.Zip(states, (light, own) => light is null ? own : State.Open)];
        }
    }

    /// <summary>
    /// Of the texels in one state around a texel. At the rim the window moves in, and stays a whole block.
    /// </summary>
    private Radiance? Mean(int index, int across, int down, State state)
    {
        (across, down) = (Math.Min(across, width), Math.Min(down, height));
        var left = Math.Clamp((index % width) - (across / 2), 0, width - across);
        var top = Math.Clamp((index / width) - (down / 2), 0, height - down);
        var (sum, count) = (default(Radiance), 0);
        for (var y = top; y < top + down; y++)
        {
            for (var at = (y * width) + left; at < (y * width) + left + across; at++)
            {
                (sum, count) = states[at] == state ? (sum + values[at], count + 1) : (sum, count);
            }
        }

        return count > 0 ? sum * (1f / count) : null;
    }
}
