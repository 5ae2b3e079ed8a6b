using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Hauler.Engine.Rendering.Mesh;
using EngineTexture = Hauler.Engine.Rendering.Texture;

namespace Hauler.Raylib;

/// <summary>
/// Draws the engine's frames with Raylib: for each camera pass the sky or a clear, the lit items (solid
/// first, see-through after), optionally the sun's shadow map first and the post pass after, then the 2D
/// overlay. Matrices stay in the engine's space (x right, y up, z forward); the projection maps it straight
/// to OpenGL's clip space, so +X shows to the right. Needs an open <see cref="RaylibWindow"/>.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    /// <summary>
    /// Triangles drawn between hand-overs to the driver. Software GL starts filling the pixels of the draws it was
    /// given only once they are handed over; handing them over every so often lets its threads fill the first ones
    /// while the later ones are still being prepared, instead of all at the end of the frame.
    /// </summary>
    private const int FlushTriangles = 10000;

    private readonly RaylibMeshStore meshes = new();
    private readonly RaylibTextureStore textures = new();
    private readonly RaylibFontStore fonts;
    private readonly LitProgram litPlain;
    private readonly LitProgram litShadowed;
    private bool shadowed;
    private bool passShadowed;
    private int unflushed;
    private readonly SkyDome sky;
    private readonly ShadowMap shadowMap;
    private readonly PostProcess post;
    private readonly OverlayPainter overlay;
    private readonly BillboardPainter billboards;
    private RenderQuality quality = RenderQuality.Default;
    private bool released;
    private string? screenshotPath;
    private bool screenshotReplaces;
    private Action<string, bool>? screenshotDone;

    /// <summary>Makes the programs and targets; the window must be open. Font atlases are kept in <paramref name="fontCache"/> between runs when given.</summary>
    public RaylibRenderBackend(FontAtlasCache? fontCache = null)
    {
        fonts = new RaylibFontStore(fontCache);
        litPlain = new LitProgram(shadows: false);
        litShadowed = new LitProgram(shadows: true);
        sky = new SkyDome();
        shadowMap = new ShadowMap();
        post = new PostProcess();
        overlay = new OverlayPainter(textures, fonts);
        billboards = new BillboardPainter(textures);
    }

    /// <inheritdoc />
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <inheritdoc />
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Saves the next rendered frame as a PNG, then reports the path and whether it was written; unless
    /// <paramref name="replace"/>, a file already at the path stays and nothing is written.
    /// </summary>
    public void RequestScreenshot(string path, Action<string, bool> done, bool replace = true)
    {
        screenshotPath = path;
        screenshotReplaces = replace;
        screenshotDone = done;
    }

    /// <inheritdoc />
    public MeshHandle CreateMesh(EngineMesh mesh) => meshes.Create(mesh);

    /// <inheritdoc />
    public void DestroyMesh(MeshHandle mesh)
    {
        meshes.Destroy(mesh);
        released = true;
    }

    /// <inheritdoc />
    public TextureHandle CreateTexture(EngineTexture texture) => textures.Create(texture);

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture)
    {
        textures.Destroy(texture);
        released = true;
    }

    /// <inheritdoc />
    public TextureHandle CreateRenderTarget(int width, int height) => textures.CreateTarget(width, height);

    /// <inheritdoc />
    public FontHandle LoadFont(string path, int size, ReadOnlySpan<int> codepoints) => fonts.Load(path, size, codepoints);

    /// <inheritdoc />
    public FontHandle LoadFont(byte[] data, int size, ReadOnlySpan<int> codepoints) => fonts.Load(data, size, codepoints);

    /// <inheritdoc />
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float size, float spacing) => fonts.Measure(font, text, size, spacing);

    /// <inheritdoc />
    public void ApplyQuality(RenderQuality quality)
    {
        this.quality = quality;
        SetTargetFPS(quality.TargetFrameRate > 0 ? quality.TargetFrameRate : 0);
    }

    /// <inheritdoc />
    public void Render(RenderFrame frame)
    {
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        if (width <= 0 || height <= 0)
        {
            DrawCalls = 0;
            return;
        }

        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        var calls = 0;
        var lighting = frame.Lighting;
        var shadows = lighting.SunShadows && quality.Shadows != ShadowQuality.Disabled && frame.ShadowDraws.Length > 0;
        if (shadows)
        {
            calls += shadowMap.Render(frame, meshes);
        }

        shadowed = shadows && shadowMap.Depth.Id != 0;
        litPlain.SetFrame(lighting, frame.ShadowMatrix, shadowMap.Depth);
        if (shadowed)
        {
            litShadowed.SetFrame(lighting, frame.ShadowMatrix, shadowMap.Depth);
        }
        var antiAliasing = quality.AntiAliasing >= 2;
        var (sceneWidth, sceneHeight) = quality.SceneSize(width, height);
        var scaled = sceneWidth != width || sceneHeight != height;
        var offscreen = antiAliasing || quality.PostProcessing || scaled;
        var sceneTarget = offscreen ? post.Target(sceneWidth, sceneHeight) : default;
        var screenPixels = new Vector2(sceneWidth / (float)width, sceneHeight / (float)height);
        foreach (ref readonly var pass in frame.Passes)
        {
            if (pass.Target.IsValid)
            {
                if (!textures.TryGetTarget(pass.Target, out var target))
                {
                    continue;
                }

                Rlgl.EnableFramebuffer(target.Id);
                calls += DrawPass(frame, pass, target.Texture.Height, Vector2.One);
            }
            else
            {
                if (offscreen)
                {
                    Rlgl.EnableFramebuffer(sceneTarget.Id);
                }
                else
                {
                    Rlgl.DisableFramebuffer();
                }

                calls += DrawPass(frame, pass, sceneHeight, screenPixels);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        if (offscreen)
        {
            post.Present(antiAliasing, quality.PostProcessing, new Vector2(width, height));
        }

        overlay.Paint(frame.Overlay);
        Rlgl.DrawRenderBatchActive();
        DrawCalls = calls;
        if (screenshotPath is not null)
        {
            SaveScreenshot();
        }

        // Buffers go in bulk when a scene leaves; the driver's heap hands their memory back rather than keeping it.
        if (released)
        {
            released = false;
            NativeHeap.Trim();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        litPlain.Dispose();
        litShadowed.Dispose();
        sky.Dispose();
        shadowMap.Dispose();
        post.Dispose();
    }

    /// <summary>
    /// Draws one camera pass into the bound target, <paramref name="targetHeight"/> pixels high; the pass's rectangle
    /// is in screen pixels and <paramref name="pixelScale"/> maps them to the target's (smaller at a lower render scale).
    /// </summary>
    private int DrawPass(RenderFrame frame, in CameraPass pass, int targetHeight, Vector2 pixelScale)
    {
        Rlgl.DrawRenderBatchActive();
        var r = pass.PixelRect;
        var x = (int)MathF.Round(r.X * pixelScale.X);
        var w = (int)MathF.Round(r.Width * pixelScale.X);
        var h = (int)MathF.Round(r.Height * pixelScale.Y);
        var y = targetHeight - ((int)MathF.Round(r.Y * pixelScale.Y) + h);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (pass.Clear)
        {
            case CameraClear.DepthOnly:
                // With colour writes masked a clear touches depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClear.SolidColor:
                ClearBackground(OverlayPainter.ToRaylib(pass.ClearColor));
                break;
            default:
                ClearBackground(OverlayPainter.ToRaylib(frame.Lighting.SkyHorizon));
                break;
        }

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        passShadowed = shadowed && pass.Shadows;
        litPlain.SetCamera(pass.Position);
        litPlain.SetFog(frame.Lighting, pass.Fog);
        if (passShadowed)
        {
            litShadowed.SetCamera(pass.Position);
            litShadowed.SetFog(frame.Lighting, pass.Fog);
        }
        Rlgl.EnableDepthTest();
        var calls = 0;
        var seeThrough = false;
        foreach (ref readonly var item in frame.DepthTestedDrawsOf(pass))
        {
            if (!meshes.TryGet(item.Mesh, item.Part, out var mesh))
            {
                continue;
            }

            if (item.Transparent && !seeThrough)
            {
                seeThrough = true;
                DrawSky(frame, pass);
                Rlgl.DisableDepthMask();
            }

            DrawItemMesh(item, mesh);
            calls++;
            unflushed += mesh.TriangleCount;
            if (unflushed >= FlushTriangles)
            {
                unflushed = 0;
                NativeGl.Flush();
            }
        }

        if (!seeThrough)
        {
            DrawSky(frame, pass);
        }

        calls += billboards.Paint(frame, pass);
        Rlgl.EnableDepthMask();
        calls += DrawOnTop(frame, pass);
        Rlgl.DisableScissorTest();
        return calls;
    }

    /// <summary>The pass's on-top items, over everything already drawn: depth is neither tested nor written.</summary>
    private int DrawOnTop(RenderFrame frame, in CameraPass pass)
    {
        if (pass.OnTopCount == 0)
        {
            return 0;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var calls = 0;
        foreach (ref readonly var item in frame.OnTopDrawsOf(pass))
        {
            if (meshes.TryGet(item.Mesh, item.Part, out var mesh))
            {
                DrawItemMesh(item, mesh);
                calls++;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        return calls;
    }

    private void DrawItemMesh(in DrawItem item, Raylib_cs.Mesh mesh)
    {
        var hasTexture = textures.TryGet(item.Texture, out var texture, out _);
        var glowTexture = default(Texture2D);
        var hasGlow = item.Glow > 0f && textures.TryGet(item.GlowTexture, out glowTexture, out _);
        var lit = passShadowed && item.ReceivesShadows ? litShadowed : litPlain;
        lit.SetDraw(item, texture, hasTexture, glowTexture, hasGlow);
        DrawMesh(mesh, lit.Material, Matrix4x4.Transpose(item.World));
    }

    /// <summary>The sky goes after the solid items, so that only the pixels they left uncovered shade it.</summary>
    private void DrawSky(RenderFrame frame, in CameraPass pass)
    {
        if (pass.Clear == CameraClear.Sky)
        {
            sky.Draw(frame.Lighting, pass);
        }
    }

    private unsafe void SaveScreenshot()
    {
        var path = screenshotPath!;
        var done = screenshotDone;
        screenshotPath = null;
        screenshotDone = null;
        var written = false;
        var image = LoadImageFromScreen();
        var size = 0;
        using var fileType = ".png".ToUtf8Buffer();
        var png = ExportImageToMemory(image, fileType.AsPointer(), &size);
        UnloadImage(image);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // The window library's own file writing is shut (see RaylibWindow), so the file is written here.
            if (png is not null && size > 0)
            {
                using var file = new FileStream(path, screenshotReplaces ? FileMode.Create : FileMode.CreateNew, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
                written = true;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Screenshot '{path}': {exception.Message}");
        }
        finally
        {
            MemFree(png);
        }

        done?.Invoke(path, written);
    }
}
