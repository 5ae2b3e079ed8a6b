using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// The render phase: merges static scenery, culls every renderer against every camera (which also answers
/// <see cref="MeshRenderer.IsVisible"/>), and hands the backend a frame of camera passes, the light and the
/// 2D overlay. Without a window it runs the same way over a <see cref="NullRenderBackend"/>.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    /// <summary>How far ahead of the main camera sun shadows reach, in metres.</summary>
    public const float ShadowDistance = 140f;

    /// <summary>Meshes of renderers that joined out of view uploaded each frame, so a scene load does not wait for them all.</summary>
    public const int UploadsPerFrame = 32;

    private const float ShadowDepth = 600f;
    private const float ShadowStep = 8f;
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> orderedCameras = [];
    private readonly List<DirectionalLight> lights = [];
    private readonly List<MeshRenderer> dynamicRenderers = [];
    private readonly List<MeshRenderer> staticRenderers = [];
    private readonly Dictionary<Mesh, (MeshHandle Handle, int Version)> meshes = [];
    private readonly Queue<Mesh> uploads = new();
    private readonly Dictionary<Texture, TextureHandle> textures = [];
    private readonly Dictionary<RenderTexture, TextureHandle> targets = [];
    private readonly Dictionary<int, Vector2> textureSizes = [];
    private readonly RenderList<(float Distance, DrawItem Item)> opaque = new();
    private readonly RenderList<(float Distance, int Index)> opaqueOrder = new();
    private readonly RenderList<(float Distance, DrawItem Item)> transparent = new();
    private readonly RenderList<(float Distance, DrawItem Item)> onTop = new();
    private readonly RenderList<(float Distance, DrawItem Item)> underTop = new();
    private readonly List<IBillboardSource> billboardSources = [];
    private readonly List<IBillboardSource> visibleBillboards = [];
    private readonly List<BillboardMaterial> billboardMaterials = [];
    private readonly BillboardWriter billboardWriter;
    private readonly StaticBatcher batcher;
    private readonly RenderFrame frame;
    private RenderQuality quality = RenderQuality.Default;
    private bool qualityChanged = true;
    private bool purgePending;
    private Frustum shadowFrustum;
    private bool sceneryRebuilt;
    private readonly ShadowCasterCache shadowCache = new();

    /// <summary>A render system over the null backend (headless runs and tests).</summary>
    public RenderSystem()
        : this(new NullRenderBackend())
    {
    }

    /// <summary>A render system drawing through the given backend.</summary>
    public RenderSystem(IRenderBackend backend)
    {
        Backend = backend;
        batcher = new StaticBatcher(this);
        frame = new RenderFrame(Overlay);
        billboardWriter = new BillboardWriter(frame.BillboardList);
    }

    /// <summary>Runs after every other system's render-phase work, so overlays submitted there are drawn.</summary>
    public override int Order => 1000;

    /// <summary>The backend that draws.</summary>
    public IRenderBackend Backend { get; }

    /// <summary>The ambient light, sky and fog.</summary>
    public RenderEnvironment Environment { get; } = new();

    /// <summary>The 2D overlay of this frame (the interface draws here).</summary>
    public OverlayDrawList Overlay { get; } = new();

    /// <summary>The drawing quality; a change is applied at the next render.</summary>
    public RenderQuality Quality
    {
        get => quality;
        set
        {
            qualityChanged |= value != quality;
            quality = value;
        }
    }

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 ScreenSize => Backend.ScreenSize;

    /// <summary>Renders so far; a renderer seen at the latest one has this stamp.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Mesh draws of the last render, over all cameras.</summary>
    public int DrawCalls => Backend.DrawCalls;

    /// <summary>Merged static parts, each drawn with one call when in view.</summary>
    public int StaticBatchCount => batcher.Batches.Count;

    /// <summary>The last frame handed to the backend.</summary>
    public RenderFrame LastFrame => frame;

    /// <summary>The main camera: the enabled one tagged "MainCamera" with the lowest depth, else the first enabled one drawing to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null;
            Camera? screen = null;
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag) && (tagged is null || camera.Depth < tagged.Depth))
                {
                    tagged = camera;
                }

                screen ??= camera.TargetTexture is null ? camera : null;
            }

            return tagged ?? screen;
        }
    }

    /// <summary>The handle that draws a texture (uploaded on first use).</summary>
    public TextureHandle GetTextureHandle(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var handle))
        {
            handle = Backend.CreateTexture(texture);
            textures.Add(texture, handle);
            textureSizes[handle.Id] = new Vector2(texture.Width, texture.Height);
        }

        return handle;
    }

    /// <summary>The pixel size of a texture or render target this system made a handle for; zero when unknown.</summary>
    public Vector2 TextureSize(TextureHandle handle) => textureSizes.GetValueOrDefault(handle.Id);

    /// <summary>The handle of a render texture's image (made on first use); cameras draw into it, the overlay shows it.</summary>
    public TextureHandle GetTextureHandle(RenderTexture target)
    {
        if (!targets.TryGetValue(target, out var handle))
        {
            handle = Backend.CreateRenderTarget(target.Width, target.Height);
            targets.Add(target, handle);
            textureSizes[handle.Id] = new Vector2(target.Width, target.Height);
        }

        return handle;
    }

    /// <summary>Loads a TrueType font file with glyphs for the given characters at a pixel size.</summary>
    public FontHandle LoadFont(string path, int size, ReadOnlySpan<int> codepoints) => Backend.LoadFont(path, size, codepoints);

    /// <summary>Loads TrueType font data with glyphs for the given characters at a pixel size.</summary>
    public FontHandle LoadFont(byte[] data, int size, ReadOnlySpan<int> codepoints) => Backend.LoadFont(data, size, codepoints);

    /// <summary>The size in pixels a text takes in a font at a pixel height.</summary>
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float size, float spacing = 0f) => Backend.MeasureText(font, text, size, spacing);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(IBillboardSource source) => billboardSources.Add(source);

    internal void Remove(IBillboardSource source) => billboardSources.Remove(source);

    internal void Add(DirectionalLight light) => lights.Add(light);

    internal void Remove(DirectionalLight light) => lights.Remove(light);

    internal void Add(MeshRenderer renderer)
    {
        var list = renderer.IsStatic && !HasUnbatchableMaterial(renderer) ? staticRenderers : dynamicRenderers;
        renderer.slot = list.Count;
        list.Add(renderer);
        if (list == staticRenderers)
        {
            batcher.Add(renderer);
        }
        else if (renderer.Mesh is { } mesh && !meshes.ContainsKey(mesh))
        {
            // Uploaded in the first frames after it joins, not the first time it comes into view mid-drive;
            // one in view sooner is uploaded as it is drawn.
            uploads.Enqueue(mesh);
        }
    }

    internal void Remove(MeshRenderer renderer)
    {
        var list = renderer.chunk is null ? dynamicRenderers : staticRenderers;
        batcher.Remove(renderer);
        var index = renderer.slot;
        if (index < 0 || index >= list.Count || list[index] != renderer)
        {
            return;
        }

        var last = list[^1];
        list[index] = last;
        last.slot = index;
        list.RemoveAt(list.Count - 1);
        renderer.slot = -1;
    }

    internal MeshHandle GetMeshHandle(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var upload))
        {
            if (upload.Version == mesh.Version)
            {
                return upload.Handle;
            }

            Backend.DestroyMesh(upload.Handle);
        }

        var handle = Backend.CreateMesh(mesh);
        meshes[mesh] = (handle, mesh.Version);
        return handle;
    }

    /// <inheritdoc />
    protected internal override void OnRender()
    {
        if (qualityChanged)
        {
            qualityChanged = false;
            Backend.ApplyQuality(quality);
        }

        if (purgePending)
        {
            purgePending = false;
            PurgeUnusedMeshes();
            PurgeUnusedTargets();
        }

        sceneryRebuilt |= batcher.RebuildDirty();
        RenderCount++;
        frame.Clear();
        frame.ScreenSize = Backend.ScreenSize;
        frame.Lighting = ComputeLighting();
        if (frame.Lighting.SunShadows)
        {
            PlaceShadowMap();
        }

        OrderCameras();
        foreach (var camera in orderedCameras)
        {
            AddPass(camera);
            if (camera.TargetTexture is not null)
            {
                RefreshOrKeep(camera);
            }
        }

        if (frame.Lighting.SunShadows)
        {
            AddShadowCasters();
        }

        UploadQueued();
        Overlay.CloseOpenClips();
        Backend.Render(frame);
        Overlay.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnSceneUnloading() => purgePending = true;

    /// <summary>Meshes that joined and are not uploaded yet (those drawn already excepted).</summary>
    internal int PendingUploads
    {
        get
        {
            var pending = 0;
            foreach (var mesh in uploads)
            {
                pending += meshes.ContainsKey(mesh) ? 0 : 1;
            }

            return pending;
        }
    }

    /// <summary>True when the mesh has been handed to the backend.</summary>
    internal bool IsUploaded(Mesh mesh) => meshes.ContainsKey(mesh);

    /// <summary>Uploads up to <see cref="UploadsPerFrame"/> of the queued meshes, in the order they joined.</summary>
    private void UploadQueued()
    {
        var uploaded = 0;
        while (uploaded < UploadsPerFrame && uploads.TryDequeue(out var mesh))
        {
            if (!meshes.ContainsKey(mesh))
            {
                GetMeshHandle(mesh);
                uploaded++;
            }
        }
    }

    /// <summary>A texture camera between its refreshes keeps its last picture: its pass, culled for what it sees, is not drawn.</summary>
    private void RefreshOrKeep(Camera camera)
    {
        if (camera.refreshedAt >= 0 && RenderCount - camera.refreshedAt < camera.RefreshInterval)
        {
            frame.DropLastPass();
            return;
        }

        camera.refreshedAt = RenderCount;
    }

    private void AddPass(Camera camera)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = new Frustum(view * projection);
        var mask = camera.CullingMask;
        var onTopMask = camera.OnTopMask;
        var underTopMask = camera.UnderTopMask;
        var position = Matrix4x4.Invert(view, out var eye) ? eye.Translation : camera.Transform.Position;
        var draws = frame.DrawList;
        var first = draws.Count;
        var stamp = RenderCount;
        opaque.Clear();
        transparent.Clear();
        onTop.Clear();
        underTop.Clear();

        foreach (var batch in batcher.Batches)
        {
            if (RenderLayers.Contains(mask, batch.Layer) && frustum.Intersects(batch.Bounds))
            {
                var item = new DrawItem
                {
                    Mesh = batch.Mesh,
                    Part = batch.Part,
                    World = Matrix4x4.Identity,
                    Color = Color.White,
                    Texture = batch.Texture,
                    Tiling = batch.Tiling,
                    Unlit = batch.Unlit,
                    CastsShadows = batch.CastsShadows,
                    ReceivesShadows = ReceivesShadows(batch.Unlit, batch.Bounds),
                };
                var distance = Vector3.DistanceSquared(batch.Bounds.Center, position);
                if (RenderLayers.Contains(underTopMask, batch.Layer))
                {
                    underTop.Add((distance, item));
                }
                else if (RenderLayers.Contains(onTopMask, batch.Layer))
                {
                    onTop.Add((distance, item));
                }
                else
                {
                    opaque.Add((OrderKey(item, batch.Bounds.Center, position), item));
                }
            }
        }

        foreach (var renderer in staticRenderers)
        {
            if (RenderLayers.Contains(mask, renderer.SceneObject.Layer) && frustum.Intersects(renderer.WorldBounds))
            {
                renderer.visibleStamp = stamp;
            }
        }

        foreach (var renderer in dynamicRenderers)
        {
            if (renderer.Mesh is not { } mesh || mesh.PartCount == 0 || !RenderLayers.Contains(mask, renderer.SceneObject.Layer))
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }

            renderer.visibleStamp = stamp;
            var handle = GetMeshHandle(mesh);
            var world = renderer.DrawnWorld;
            for (var part = 0; part < mesh.PartCount; part++)
            {
                var material = renderer.MaterialFor(part);
                var item = new DrawItem
                {
                    Mesh = handle,
                    Part = part,
                    World = world,
                    Color = material.Color,
                    Texture = material.Texture is { } texture ? GetTextureHandle(texture) : TextureHandle.None,
                    Tiling = material.Tiling,
                    Unlit = material.Unlit,
                    GlowTexture = material.Glows ? GetTextureHandle(material.GlowTexture!) : TextureHandle.None,
                    Glow = material.Glows ? material.Glow : 0f,
                    Transparent = material.IsTransparent,
                    CastsShadows = renderer.CastShadows && !material.IsTransparent,
                    ReceivesShadows = ReceivesShadows(material.Unlit, bounds),
                };
                if (RenderLayers.Contains(underTopMask, renderer.SceneObject.Layer))
                {
                    underTop.Add((Vector3.DistanceSquared(bounds.Center, position), item));
                }
                else if (RenderLayers.Contains(onTopMask, renderer.SceneObject.Layer))
                {
                    onTop.Add((Vector3.DistanceSquared(bounds.Center, position), item));
                }
                else if (item.Transparent)
                {
                    transparent.Add((Vector3.DistanceSquared(bounds.Center, position), item));
                }
                else
                {
                    opaque.Add((OrderKey(item, bounds.Center, position), item));
                }
            }
        }

        SortNearestFirst(opaque, opaqueOrder);
        foreach (var (_, index) in opaqueOrder.Span)
        {
            draws.Add(opaque[index].Item);
        }

        SortFarthestFirst(transparent);
        foreach (var (_, item) in transparent.Span)
        {
            draws.Add(item);
        }

        SortFarthestFirst(underTop);
        foreach (var (_, item) in underTop.Span)
        {
            draws.Add(item);
        }

        SortFarthestFirst(onTop);
        foreach (var (_, item) in onTop.Span)
        {
            draws.Add(item);
        }

        var firstBatch = frame.BillboardBatchList.Count;
        AddBillboards(frustum, mask, BillboardView.FromViewMatrix(view, position));
        frame.AddPass(new CameraPass
        {
            View = view,
            Projection = projection,
            Position = position,
            PixelRect = camera.PixelRect,
            Clear = camera.Clear,
            ClearColor = camera.ClearColor,
            Target = camera.TargetTexture is { } target ? GetTextureHandle(target) : TextureHandle.None,
            Fog = camera.Fog && frame.Lighting.Fog,
            Shadows = camera.Shadows,
            Near = camera.NearClip,
            Far = camera.FarClip,
            FirstDraw = first,
            DrawCount = draws.Count - first,
            OnTopCount = underTop.Count + onTop.Count,
            FirstBillboardBatch = firstBatch,
            BillboardBatchCount = frame.BillboardBatchList.Count - firstBatch,
        });
    }

    /// <summary>The billboards in view, one batch per material in the order the materials are first met.</summary>
    private void AddBillboards(in Frustum frustum, int mask, BillboardView view)
    {
        visibleBillboards.Clear();
        billboardMaterials.Clear();
        foreach (var source in billboardSources)
        {
            if (source.HasBillboards && RenderLayers.Contains(mask, source.SceneObject.Layer) && frustum.Intersects(source.BillboardBounds))
            {
                visibleBillboards.Add(source);
                if (!billboardMaterials.Contains(source.Material))
                {
                    billboardMaterials.Add(source.Material);
                }
            }
        }

        var quads = frame.BillboardList;
        billboardWriter.View = view;
        foreach (var material in billboardMaterials)
        {
            var first = quads.Count;
            foreach (var source in visibleBillboards)
            {
                if (source.Material == material)
                {
                    source.WriteBillboards(billboardWriter);
                }
            }

            if (quads.Count > first)
            {
                frame.BillboardBatchList.Add(new BillboardBatch(GetTextureHandle(material.DrawnTexture), material.Blend, first, quads.Count - first));
            }
        }
    }

    /// <summary>
    /// The sun's shadow map covers a square around the ground ahead of the main camera; its centre moves in
    /// steps of whole shadow-map pixels, so that shadow edges do not crawl as the camera moves and the map stays
    /// put (its cached image still good) while the camera moves within a step.
    /// </summary>
    private void PlaceShadowMap()
    {
        var camera = MainCamera!;
        var lighting = frame.Lighting;
        var reach = MathF.Min(camera.FarClip, ShadowDistance);
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var center = camera.Transform.Position + (flat * reach * 0.4f);
        var radius = reach * 0.6f;
        var direction = lighting.SunDirection;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateFromQuaternion(MathX.LookRotation(direction, up));
        var view = Matrix4x4.Transpose(rotation);
        var local = Vector3.Transform(center, view);
        var texel = 2f * radius / Math.Max(1, lighting.ShadowMapSize);
        var step = MathF.Max(1f, MathF.Round(ShadowStep / texel)) * texel;
        local = new Vector3(MathF.Round(local.X / step) * step, MathF.Round(local.Y / step) * step, MathF.Round(local.Z / step) * step);
        var depth = ShadowDepth;
        var projection = Matrix4x4.CreateTranslation(-local.X, -local.Y, -(local.Z - (depth * 0.5f))) * new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -1f, 1f);
        var matrix = view * projection;
        frame.ShadowMatrix = matrix;
        shadowFrustum = new Frustum(matrix);
    }

    /// <summary>A lit item outside the shadow map's reach is drawn without sampling it.</summary>
    private bool ReceivesShadows(bool unlit, in Bounds bounds) => frame.Lighting.SunShadows && !unlit && shadowFrustum.Intersects(bounds);

    private void AddShadowCasters()
    {
        var camera = MainCamera!;
        var frustum = shadowFrustum;
        var mask = camera.CullingMask;
        shadowCache.Begin(frame.ShadowMatrix, sceneryRebuilt);
        sceneryRebuilt = false;
        foreach (var batch in batcher.Batches)
        {
            if (batch.CastsShadows && !batch.Unlit && RenderLayers.Contains(mask, batch.Layer) && frustum.Intersects(batch.Bounds))
            {
                shadowCache.AddScenery(new DrawItem { Mesh = batch.Mesh, Part = batch.Part, World = Matrix4x4.Identity, Color = Color.White, CastsShadows = true });
            }
        }

        foreach (var renderer in dynamicRenderers)
        {
            if (!renderer.CastShadows || renderer.Mesh is not { } mesh || mesh.PartCount == 0
                || !RenderLayers.Contains(mask, renderer.SceneObject.Layer) || !frustum.Intersects(renderer.WorldBounds))
            {
                continue;
            }

            var world = renderer.DrawnWorld;
            var still = shadowCache.Track(renderer, mesh, world, RenderCount);
            var handle = GetMeshHandle(mesh);
            for (var part = 0; part < mesh.PartCount; part++)
            {
                var material = renderer.MaterialFor(part);
                if (!material.IsTransparent && !material.Unlit)
                {
                    shadowCache.AddPart(renderer, still, new DrawItem { Mesh = handle, Part = part, World = world, Color = Color.White, CastsShadows = true });
                }
            }
        }

        (frame.CachedShadowDrawCount, frame.CachedShadowsChanged) = shadowCache.Finish(frame.ShadowDrawList);
    }

    private FrameLighting ComputeLighting()
    {
        DirectionalLight? sun = null;
        var brightest = float.NegativeInfinity;
        foreach (var light in lights)
        {
            var strength = light.Intensity * MathF.Max(light.Color.R, MathF.Max(light.Color.G, light.Color.B));
            if (strength > brightest)
            {
                brightest = strength;
                sun = light;
            }
        }

        var env = Environment;
        var tint = env.Sky.Tint * 2f;
        return new FrameLighting
        {
            SunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction),
            SunColor = sun is null ? Color.Black : (sun.Color * sun.Intensity) with { A = 1f },
            SunShadows = sun is not null && sun.Shadows != LightShadows.None && quality.Shadows != ShadowQuality.Disabled && MainCamera is not null,
            SoftShadows = sun is not null && sun.Shadows == LightShadows.Soft && quality.Shadows == ShadowQuality.All,
            ShadowMapSize = (int)quality.ShadowResolution,
            Ambient = env.AmbientSkyColor,
            SkyZenith = (env.Sky.Zenith * tint) with { A = 1f },
            SkyHorizon = (env.Sky.Horizon * tint) with { A = 1f },
            Fog = env.Fog,
            FogColor = env.FogColor,
            FogStart = env.FogStart,
            FogEnd = MathF.Max(env.FogEnd, env.FogStart + 0.01f),
            Wetness = env.Wetness,
        };
    }

    private void OrderCameras()
    {
        orderedCameras.Clear();
        foreach (var camera in cameras)
        {
            // Stable insertion by depth: cameras of equal depth keep the order they were enabled in.
            var index = orderedCameras.Count;
            while (index > 0 && orderedCameras[index - 1].Depth > camera.Depth)
            {
                index--;
            }

            orderedCameras.Insert(index, camera);
        }
    }

    private static void SortFarthestFirst(RenderList<(float Distance, DrawItem Item)> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var current = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].Distance < current.Distance)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = current;
        }
    }

    /// <summary>
    /// Where a solid item goes in the drawing order: lit ones by their squared distance, nearest first, so that what
    /// they hide fails the depth test before it is shaded; unlit ones (glows, lit windows, pools of light, whose
    /// images may blend with what lies behind them) after every lit one, in the order they came.
    /// </summary>
    private static float OrderKey(in DrawItem item, Vector3 center, Vector3 eye) =>
        item.Unlit ? float.MaxValue : Vector3.DistanceSquared(center, eye);

    /// <summary>The order to draw solid items in by their keys, equal keys as they came; the small keys are sorted rather than the items.</summary>
    private static void SortNearestFirst(RenderList<(float Distance, DrawItem Item)> items, RenderList<(float Distance, int Index)> order)
    {
        order.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var current = (items[i].Distance, i);
            var j = order.Count;
            order.Add(current);
            while (j > 0 && order[j - 1].Distance > current.Distance)
            {
                order[j] = order[j - 1];
                j--;
            }

            order[j] = current;
        }
    }

    /// <summary>See-through materials are drawn in their own order, and a glow may change while drawn; merged scenery has neither.</summary>
    private static bool HasUnbatchableMaterial(MeshRenderer renderer)
    {
        foreach (var material in renderer.Materials)
        {
            if (material.IsTransparent || material.GlowTexture is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The render targets no camera draws into any more (a scene that left made them) go back to the backend, so
    /// that each world load's minimap image does not stay behind; one asked for again is made anew.
    /// </summary>
    private void PurgeUnusedTargets()
    {
        List<RenderTexture>? unused = null;
        foreach (var target in targets.Keys)
        {
            if (!IsDrawnInto(target))
            {
                (unused ??= []).Add(target);
            }
        }

        foreach (var target in unused ?? [])
        {
            var handle = targets[target];
            Backend.DestroyTexture(handle);
            textureSizes.Remove(handle.Id);
            targets.Remove(target);
        }
    }

    private bool IsDrawnInto(RenderTexture target)
    {
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture == target)
            {
                return true;
            }
        }

        return false;
    }

    private void PurgeUnusedMeshes()
    {
        var used = new HashSet<Mesh>();
        foreach (var renderer in dynamicRenderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                used.Add(mesh);
            }
        }

        // Meshes of the scene that left, still waiting for their upload, are not uploaded any more.
        for (var waiting = uploads.Count; waiting > 0; waiting--)
        {
            var mesh = uploads.Dequeue();
            if (used.Contains(mesh))
            {
                uploads.Enqueue(mesh);
            }
        }

        List<Mesh>? unused = null;
        foreach (var mesh in meshes.Keys)
        {
            if (!used.Contains(mesh))
            {
                (unused ??= []).Add(mesh);
            }
        }

        if (unused is null)
        {
            return;
        }

        foreach (var mesh in unused)
        {
            Backend.DestroyMesh(meshes[mesh].Handle);
            meshes.Remove(mesh);
        }
    }
}
