namespace ZarnLibs.Tracking;

/// <summary>Coarsens numbers, so that a service can count players by group.</summary>
public static class Statistics
{
    /// <summary>The highest of the ascending levels that the value has reached; 0 if it has reached none.</summary>
    public static int GroupingValue(int value, ReadOnlySpan<int> levels)
    {
        for (var i = levels.Length - 1; i >= 0; i--)
        {
            if (levels[i] <= value)
            {
                return levels[i];
            }
        }

        return 0;
    }

    /// <summary>The value, cut toward zero to a multiple of the step; 0 for a step of 0.</summary>
    public static int GroupWithStep(int value, int groupingStep) =>
        groupingStep == 0 ? 0 : value / groupingStep * groupingStep;
}
