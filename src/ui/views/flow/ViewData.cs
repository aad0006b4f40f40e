namespace ZarnShooter.UI;

/// <summary>One view's entry in the flow data.</summary>
public sealed class ViewData() : KeyedData(ViewFlowData.Names)
{
    internal const string Next = "next";
    internal const string Back = "back";
    internal const string Top = "top";
    internal const string Background = "background";

    /// <summary>The view's <see cref="View.ViewName"/>.</summary>
    public string Name { get; set; } = "";

    /// <summary>The view's template, for loading it ahead of use.</summary>
    public string Path { get; set; } = "";

    public bool CanBack { get; set; } = true;
}
