/*
 * Gives tweens one way to read and write a pose, whether it belongs to an object or to a point of
 * a line. NexoTransform passes each call on to the local values of its transform, so moving the
 * parent does not disturb a tween. LineRendererTransform supports positions alone and throws for
 * the rest.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>What a <see cref="TransformAnimation"/> moves.</summary>
public interface ITransform
{
    Vector3 GetPosition();

    void SetPosition(Vector3 position);

    Quaternion GetRotation();

    void SetRotation(Quaternion rotation);

    Vector3 GetScale();

    void SetScale(Vector3 scale);
}

/// <summary>An object's pose within its parent.</summary>
public sealed class NexoTransform(Transform transform) : ITransform
{
    public Vector3 GetPosition() => transform.LocalPosition;

    public void SetPosition(Vector3 position) => transform.LocalPosition = position;

    public Quaternion GetRotation() => transform.LocalRotation;

    public void SetRotation(Quaternion rotation) => transform.LocalRotation = rotation;

    public Vector3 GetScale() => transform.LocalScale;

    public void SetScale(Vector3 scale) => transform.LocalScale = scale;
}

/// <summary>One point of a line, which has a position and nothing else.</summary>
public sealed class LineRendererTransform(Polyline line, int index) : ITransform
{
    public Vector3 GetPosition() => new(line.Points[index], 0);

    /// <summary>
    /// Only x and y are stored, and GetPosition gives 0 for z, so a depth set here is lost.
    /// </summary>
    public void SetPosition(Vector3 position) => line.SetPoint(index, position.AsVector2());

    public Quaternion GetRotation() => throw Lacks("rotation");

    public void SetRotation(Quaternion rotation) => throw Lacks("rotation");

    public Vector3 GetScale() => throw Lacks("scale");

    public void SetScale(Vector3 scale) => throw Lacks("scale");

    /// <summary>
    /// Builds the exception and leaves the throwing to the callers, whose getters then need no
    /// return value.
    /// </summary>
    private NotImplementedException Lacks(string what) => new($"Point {index} of {line} has no {what}.");
}
