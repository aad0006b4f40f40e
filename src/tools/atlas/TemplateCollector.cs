namespace ZarnShooter.Tools;

public enum CollectorType
{
    DynamicObject,
    StaticObject,
    All,
}

public enum TransparentType
{
    Opaque,
    Cutout,
    Transparent,
}

/// <summary>The settings for gathering one copy of each template that a level uses.</summary>
public sealed class TemplateCollector : Component
{
    [Saved] public SceneObject? Source { get; set; }

    [Saved] public SceneObject? Output { get; set; }

    [Saved] public CollectorType Type { get; set; }

    [Saved] public TransparentType TransparentType { get; set; }

    public Dictionary<string, SceneObject> templateInstance { get; } = [];
}
