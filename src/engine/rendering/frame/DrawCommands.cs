namespace Nexo.Rendering;

/// <summary>One sub-mesh to draw.</summary>
/// <param name="Color">The material's colour times the renderer's.</param>
public readonly record struct DrawItem(
    Geometry Geometry, SubMesh SubMesh, Material Material, Color Color, LightSet Lights, BakedShare Baked = default);

/// <summary>One camera's share of a frame: clear, then the solid items, the sky and the blended items.</summary>
/// <param name="Solid">A range of <see cref="DrawList.Items"/>, roughly from front to back.</param>
/// <param name="Blended">A range of <see cref="DrawList.Items"/>, from back to front.</param>
public readonly record struct CameraPass(
    Camera Camera, Matrix4x4 ViewProjection, SceneLighting? Lighting, Range Solid, Range Blended);
