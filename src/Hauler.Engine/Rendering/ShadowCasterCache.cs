using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Splits the sun's shadow casters into those the backend keeps in a cached shadow image and those drawn over a copy
/// of it every frame. The cached image holds the merged scenery and every caster that has kept still for
/// <see cref="SettleRenders"/> renders; it is drawn again only when the map moves, the merged scenery changes, a cached
/// caster moves or goes, or another caster settles (one met for the first time counts as settled). Until then a frame
/// draws only what moved lately.
/// </summary>
internal sealed class ShadowCasterCache
{
    /// <summary>How many renders a caster must keep still before it joins the cached image.</summary>
    public const int SettleRenders = 30;

    private readonly RenderList<DrawItem> kept = new();
    private readonly RenderList<(bool Settled, DrawItem Item)> loose = new();
    private readonly List<MeshRenderer> settled = [];
    private Matrix4x4 keptMatrix;
    private int generation;
    private int keptCount = -1;
    private bool sceneryChanged;

    /// <summary>Starts a frame's casters for a map placed by <paramref name="matrix"/>.</summary>
    public void Begin(Matrix4x4 matrix, bool sceneryChangedSinceLast)
    {
        kept.Clear();
        loose.Clear();
        settled.Clear();
        sceneryChanged = sceneryChangedSinceLast || matrix != keptMatrix;
        keptMatrix = matrix;
    }

    /// <summary>A part of the merged scenery: always in the cached image.</summary>
    public void AddScenery(in DrawItem item) => kept.Add(item);

    /// <summary>Notes where a renderer is drawn this render; true when it has kept still long enough to be cached.</summary>
    public bool Track(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, int renderCount)
    {
        if (world != renderer.shadowWorld || !ReferenceEquals(mesh, renderer.shadowMesh) || mesh.Version != renderer.shadowMeshVersion)
        {
            // Most casters never move: one met for the first time counts as still, and leaves the cache if it moves.
            renderer.shadowStillSince = renderer.shadowMesh is null ? renderCount - SettleRenders : renderCount;
            renderer.shadowWorld = world;
            renderer.shadowMesh = mesh;
            renderer.shadowMeshVersion = mesh.Version;
            renderer.shadowGeneration = -1;
        }

        var still = renderCount - renderer.shadowStillSince >= SettleRenders;
        if (still)
        {
            settled.Add(renderer);
        }

        return still;
    }

    /// <summary>A part of a renderer just passed to <see cref="Track"/>.</summary>
    public void AddPart(MeshRenderer renderer, bool still, in DrawItem item)
    {
        if (renderer.shadowGeneration == generation && keptCount >= 0)
        {
            kept.Add(item);
        }
        else
        {
            loose.Add((still, item));
        }
    }

    /// <summary>
    /// Writes the casters to <paramref name="casters"/>, the cached ones first; returns how many are cached and
    /// whether the cached image must be drawn again.
    /// </summary>
    public (int Cached, bool Changed) Finish(RenderList<DrawItem> casters)
    {
        var settledLoose = false;
        foreach (var (still, _) in loose.Span)
        {
            settledLoose |= still;
        }

        var changed = sceneryChanged || keptCount < 0 || kept.Count != keptCount || settledLoose;
        if (changed)
        {
            generation++;
            foreach (var renderer in settled)
            {
                renderer.shadowGeneration = generation;
            }

            foreach (var (still, item) in loose.Span)
            {
                if (still)
                {
                    kept.Add(item);
                }
            }

            keptCount = kept.Count;
        }

        foreach (var item in kept.Span)
        {
            casters.Add(item);
        }

        foreach (var (still, item) in loose.Span)
        {
            if (!changed || !still)
            {
                casters.Add(item);
            }
        }

        settled.Clear();
        return (kept.Count, changed);
    }
}
