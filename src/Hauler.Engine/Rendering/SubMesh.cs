namespace Hauler.Engine.Rendering;

/// <summary>
/// One part of a mesh drawn with one material: a run of vertices and a run of indices that count from the
/// run's first vertex. The part's index in the mesh is the material slot that draws it.
/// </summary>
public readonly record struct SubMesh(int VertexStart, int VertexCount, int IndexStart, int IndexCount);
