/*
 * Adds up frames and unscaled time, rebuilds the text line about twice a second from those totals,
 * and redraws the overlay each frame from the kept line. OnFirstFrame looks up the render system,
 * which OnFrame needs for the counters, the overlay and the map picture's texture handle.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Showcase;

/// <summary>Shows the frame rate, the draw calls and the map camera's picture over the render test.</summary>
public sealed class RenderTestReadout : Component
{
    /// <summary>The image the map camera draws into.</summary>
    public RenderTexture? mapImage;

    private RenderSystem render = null!;
    private string line = "";
    private float seconds;
    private int frames;

    /// <inheritdoc />
    protected override void OnFirstFrame() => render = SceneObject.Runtime.GetSystem<RenderSystem>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        seconds += Clock.UnscaledDeltaTime;
        frames++;
        // The empty line forces a text on the first frame. After that the rate is an average: 30
        // frames over 0.5 s give 60 fps.
        if (seconds >= 0.5f || line.Length == 0)
        {
            var fps = seconds > 0f ? frames / seconds : 0f;
            line = string.Create(CultureInfo.InvariantCulture, $"{fps:0} fps   {render.DrawCalls} draw calls   {render.StaticBatchCount} static batches");
            seconds = 0f;
            frames = 0;
        }

        var overlay = render.Overlay;
        overlay.FillRect(new ScreenRect(16f, 16f, 430f, 64f), new Color(0.05f, 0.07f, 0.1f, 0.72f), 10f);
        overlay.DrawText(FontHandle.BuiltIn, "Render test", new Vector2(30f, 24f), 20f, Color.White, 2f);
        overlay.DrawText(FontHandle.BuiltIn, line, new Vector2(30f, 52f), 16f, new Color(0.8f, 0.9f, 1f), 1f);
        if (mapImage is not null)
        {
            var size = 220f;
            var x = Screen.Width - size - 16f;
            // The backing reaches 4 past the picture on each side, a 228 square behind a 220 one.
            overlay.FillRect(new ScreenRect(x - 4f, 12f, size + 8f, size + 8f), new Color(0.05f, 0.07f, 0.1f, 0.8f), 8f);
            overlay.DrawTexture(render.GetTextureHandle(mapImage), new ScreenRect(x, 16f, size, size), Color.White);
        }
    }
}
