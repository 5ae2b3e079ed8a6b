using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>Something the render system draws as billboards (particle emitters, glows).</summary>
internal interface IBillboardSource
{
    SceneObject SceneObject { get; }

    BillboardMaterial Material { get; }

    /// <summary>True when it has anything to draw.</summary>
    bool HasBillboards { get; }

    /// <summary>A box holding every billboard, for culling.</summary>
    Bounds BillboardBounds { get; }

    void WriteBillboards(BillboardWriter writer);
}
