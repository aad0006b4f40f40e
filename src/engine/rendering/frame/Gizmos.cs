namespace Nexo.Rendering;

/// <summary>A line in the world that shows an author what a component will do.</summary>
public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color);

/// <summary>A component with something to show in an authoring tool. The game never asks.</summary>
public interface IDrawsGizmos
{
    void OnDrawGizmos(List<GizmoLine> lines);
}
