using System.Reflection;
using Nexo;

namespace ZarnShooter.UI;

/// <summary>When a <see cref="BindProperty"/> copies.</summary>
public enum UpdateMethod
{
    /// <summary>At <see cref="IDataBindContext.UpdateBindProperty"/>.</summary>
    OnCallBind,
    OnUpdate,
    OnLateFrameUpdate,
    OnPhysicsUpdate,
}

/// <summary>Copies a public property of one component to one of another. With either missing it does nothing.</summary>
public sealed class BindProperty : Component
{
    [Saved] private Component? source;
    [Saved] private string? sourceProperty;
    [Saved] private Component? destination;
    [Saved] private string? destinationProperty;
    [Saved] internal UpdateMethod updateMethod { get; set; }

    private PropertyInfo? cachedSourceProperty;
    private PropertyInfo? cachedDestinationProperty;

    public Component? Source { get => source; set => source = value; }

    public string? SourceProperty { get => sourceProperty; set => sourceProperty = value; }

    public Component? Destination { get => destination; set => destination = value; }

    public string? DestinationProperty { get => destinationProperty; set => destinationProperty = value; }

    public UpdateMethod BindUpdateMethod => updateMethod;

    public void UpdateBindProperty() => UpdateBindIf(UpdateMethod.OnCallBind);

    public void UpdateBind()
    {
        if (!source.IsLive() || !destination.IsLive())
        {
            return;
        }

        if (!Fits(cachedSourceProperty, source, sourceProperty)
            || !Fits(cachedDestinationProperty, destination, destinationProperty))
        {
            Cache();
        }

        if (cachedSourceProperty is { } from && cachedDestinationProperty is { } to)
        {
            var value = from.GetValue(source);
            to.SetValue(destination, to.PropertyType == typeof(string) ? value?.ToString() : value);
        }
    }

    public void Cache()
    {
        cachedSourceProperty = source?.GetType().GetProperty(sourceProperty ?? "");
        cachedDestinationProperty = destination?.GetType().GetProperty(destinationProperty ?? "");
    }

    protected override void OnFrame() => UpdateBindIf(UpdateMethod.OnUpdate);

    protected override void OnLateFrame() => UpdateBindIf(UpdateMethod.OnLateFrameUpdate);

    protected override void OnPhysics() => UpdateBindIf(UpdateMethod.OnPhysicsUpdate);

    private static bool Fits(PropertyInfo? cached, Component owner, string? name) =>
        cached is not null && cached.Name == name && cached.ReflectedType == owner.GetType();

    private void UpdateBindIf(UpdateMethod method)
    {
        if (updateMethod == method)
        {
            UpdateBind();
        }
    }
}
