namespace ZarnLibs;

/// <summary>The pattern to copy for a new service. It is not meant to be installed: its setup refuses.</summary>
public sealed class TemplateSystem : ISystem
{
    public TemplateSystem() => ServiceInstance<TemplateSystem>.Value = this;

    public static TemplateSystem Instance => ServiceInstance<TemplateSystem>.Value;

    public bool IsReady => true;

    public void Setup() => throw new NotImplementedException($"{nameof(TemplateSystem)} is a pattern to copy.");
}
