using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>
/// The scene drawn into an image the size of the screen (or smaller, at a lower render scale), then onto the
/// screen through the post program: edge smoothing (the anti-aliasing) and colour grading with a vignette, each
/// switchable.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private readonly Shader shader;
    private readonly int resolution;
    private readonly int smoothEdges;
    private readonly int grade;
    private readonly int upscale;
    private RenderTexture2D target;

    public PostProcess()
    {
        shader = LoadShaderFromMemory(null, ShaderSources.PostFragment);
        resolution = GetShaderLocation(shader, "resolution");
        smoothEdges = GetShaderLocation(shader, "smoothEdges");
        grade = GetShaderLocation(shader, "grade");
        upscale = GetShaderLocation(shader, "upscale");
    }

    /// <summary>The image the scene is drawn into, made or resized to the given size.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                UnloadRenderTexture(target);
            }

            target = LoadRenderTexture(width, height);
            SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        }

        return target;
    }

    /// <summary>Draws the image over the whole screen (<paramref name="screen"/> pixels) through the post program, scaled up when it is smaller.</summary>
    public void Present(bool antiAliasing, bool grading, Vector2 screen)
    {
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        SetShaderValue(shader, resolution, size, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, smoothEdges, antiAliasing ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, grade, grading ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, upscale, size.X < screen.X ? 1f : 0f, ShaderUniformDataType.Float);
        BeginShaderMode(shader);
        DrawTexturePro(target.Texture, new Rectangle(0f, 0f, size.X, -size.Y), new Rectangle(0f, 0f, screen.X, screen.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            UnloadRenderTexture(target);
        }

        UnloadShader(shader);
    }
}
