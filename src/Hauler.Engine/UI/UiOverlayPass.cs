using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// Hands the interface's overlay commands to the renderer's 2D overlay each frame, after the interface laid
/// itself out and before the renderer draws.
/// </summary>
public sealed class UiOverlayPass : EngineSystem
{
    /// <summary>Between the interface (100) and the renderer (1000).</summary>
    public override int Order => 900;

    /// <inheritdoc />
    protected internal override void OnRender()
    {
        if (Runtime.FindSystem<UiSystem>() is not { } ui || Runtime.FindSystem<RenderSystem>() is not { } render)
        {
            return;
        }

        render.Overlay.AddAll(ui.DrawList);
    }
}
