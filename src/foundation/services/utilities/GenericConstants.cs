namespace ZarnLibs;

/// <summary>Texts that several services agree on.</summary>
public static class GenericConstants
{
    /// <summary>Stands in for a value that cannot be had.</summary>
    public const string NotAvailable = "N/A";
}
