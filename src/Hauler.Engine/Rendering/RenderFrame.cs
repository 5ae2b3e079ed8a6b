using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Everything the backend draws in one frame: the light, one pass per camera in drawing order with its
/// items, and the 2D overlay on top. Filled anew each frame into the same storage.
/// </summary>
public sealed class RenderFrame
{
    private readonly RenderList<CameraPass> passes = new();
    private readonly RenderList<DrawItem> draws = new();
    private readonly RenderList<DrawItem> shadowDraws = new();
    private readonly RenderList<BillboardQuad> billboards = new();
    private readonly RenderList<BillboardBatch> billboardBatches = new();

    internal RenderFrame(OverlayDrawList overlay) => Overlay = overlay;

    /// <summary>The screen size in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The frame's light, sky and fog.</summary>
    public FrameLighting Lighting { get; internal set; }

    /// <summary>The camera passes in drawing order.</summary>
    public ReadOnlySpan<CameraPass> Passes => passes.Span;

    /// <summary>All draw items; each pass names its run.</summary>
    public ReadOnlySpan<DrawItem> Draws => draws.Span;

    /// <summary>From world space to the sun's shadow-map clip space (row vectors), when the sun casts shadows.</summary>
    public Matrix4x4 ShadowMatrix { get; internal set; }

    /// <summary>What is drawn into the sun's shadow map, when the sun casts shadows.</summary>
    public ReadOnlySpan<DrawItem> ShadowDraws => shadowDraws.Span;

    /// <summary>How many of the first shadow casters the backend may keep in a cached image (the rest are drawn over it).</summary>
    public int CachedShadowDrawCount { get; internal set; }

    /// <summary>True when the cached casters differ from the last frame's, so their image must be drawn again.</summary>
    public bool CachedShadowsChanged { get; internal set; }

    /// <summary>The 2D overlay, drawn last over the screen.</summary>
    public OverlayDrawList Overlay { get; }

    /// <summary>The items of one pass.</summary>
    public ReadOnlySpan<DrawItem> DrawsOf(in CameraPass pass) => draws.Span.Slice(pass.FirstDraw, pass.DrawCount);

    /// <summary>The items of one pass drawn with depth testing, before its billboards.</summary>
    public ReadOnlySpan<DrawItem> DepthTestedDrawsOf(in CameraPass pass) => draws.Span.Slice(pass.FirstDraw, pass.DrawCount - pass.OnTopCount);

    /// <summary>The items of one pass drawn last, over everything, nearest to the camera last.</summary>
    public ReadOnlySpan<DrawItem> OnTopDrawsOf(in CameraPass pass) => draws.Span.Slice(pass.FirstDraw + pass.DrawCount - pass.OnTopCount, pass.OnTopCount);

    /// <summary>Every billboard quad of the frame; each batch names its run.</summary>
    public ReadOnlySpan<BillboardQuad> Billboards => billboards.Span;

    /// <summary>Every billboard batch of the frame; each pass names its run.</summary>
    public ReadOnlySpan<BillboardBatch> BillboardBatches => billboardBatches.Span;

    /// <summary>The billboard batches of one pass, drawn after its see-through items.</summary>
    public ReadOnlySpan<BillboardBatch> BillboardBatchesOf(in CameraPass pass) =>
        billboardBatches.Span.Slice(pass.FirstBillboardBatch, pass.BillboardBatchCount);

    /// <summary>The quads of one batch.</summary>
    public ReadOnlySpan<BillboardQuad> QuadsOf(in BillboardBatch batch) => billboards.Span.Slice(batch.FirstQuad, batch.QuadCount);

    internal RenderList<DrawItem> DrawList => draws;

    internal RenderList<BillboardQuad> BillboardList => billboards;

    internal RenderList<BillboardBatch> BillboardBatchList => billboardBatches;

    internal RenderList<DrawItem> ShadowDrawList => shadowDraws;

    internal void Clear()
    {
        passes.Clear();
        draws.Clear();
        shadowDraws.Clear();
        billboards.Clear();
        billboardBatches.Clear();
    }

    internal void AddPass(in CameraPass pass) => passes.Add(pass);

    /// <summary>Takes the last pass out again, with its draws and billboards.</summary>
    internal void DropLastPass()
    {
        var pass = passes[passes.Count - 1];
        draws.Truncate(pass.FirstDraw);
        if (pass.BillboardBatchCount > 0)
        {
            billboards.Truncate(billboardBatches[pass.FirstBillboardBatch].FirstQuad);
        }

        billboardBatches.Truncate(pass.FirstBillboardBatch);
        passes.Truncate(passes.Count - 1);
    }
}
