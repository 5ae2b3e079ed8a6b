using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>One billboard as four world-space corners (texture corners 0,0 · 1,0 · 1,1 · 0,1) and a colour.</summary>
public readonly record struct BillboardQuad(Vector3 Corner0, Vector3 Corner1, Vector3 Corner2, Vector3 Corner3, Color Color)
{
    /// <summary>The middle of the quad.</summary>
    public Vector3 Center => (Corner0 + Corner1 + Corner2 + Corner3) * 0.25f;
}
