using Nexo;

namespace ZarnShooter.UI;

/// <summary>A scene object as models and presenters pass it around.</summary>
public interface IObject
{
    SceneObject GetObject();

    /// <summary>Whether both stand for the same scene object.</summary>
    bool CompareViewObject(IObject? obj);
}

/// <inheritdoc cref="IObject"/>
public sealed class ViewObject(SceneObject sceneObject) : IObject
{
    public SceneObject Object { get; } = sceneObject;

    public SceneObject GetObject() => Object;

    public bool CompareViewObject(IObject? obj) => obj is ViewObject other && other.Object == Object;
}
