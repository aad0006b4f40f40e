namespace ZarnLibs;

/// <summary>So many of a named item.</summary>
public record struct ItemAmount(string Name, int Value);
