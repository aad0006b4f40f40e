using Nexo;

namespace ZarnLibs;

/// <summary>The pattern to copy for a new service. It is not meant to be installed: its setup refuses.</summary>
public sealed class TemplateSystem : ISystem
{
    private static readonly GameStatic<TemplateSystem?> instance = new();

    public TemplateSystem() => instance.Value = this;

    public static TemplateSystem? Instance => instance.Value;

    public bool IsReady => true;

    public void Setup() => throw new NotImplementedException($"{nameof(TemplateSystem)} is a pattern to copy.");
}
