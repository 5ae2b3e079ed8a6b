using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// Hands the interface's draw list to the renderer's 2D overlay each frame, after the interface laid itself
/// out and before the renderer draws; text effects become extra text passes under the text.
/// </summary>
public sealed class UiOverlayPass : EngineSystem
{
    private static readonly Vector2[] OutlineDirections = [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f), new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>Between the interface (100) and the renderer (1000).</summary>
    public override int Order => 900;

    /// <inheritdoc />
    protected internal override void OnRender()
    {
        if (Runtime.FindSystem<UiSystem>() is not { } ui || Runtime.FindSystem<RenderSystem>() is not { } render)
        {
            return;
        }

        var overlay = render.Overlay;
        foreach (ref readonly var command in ui.DrawList.Commands)
        {
            Submit(command, overlay, render);
        }
    }

    private static void Submit(in UiDrawCommand command, OverlayDrawList overlay, RenderSystem render)
    {
        var rect = ToScreen(command.Rect);
        var color = ToColor(command.Color);
        var texture = new TextureHandle(command.Texture);
        switch (command.Kind)
        {
            case UiDrawKind.Rect:
                overlay.FillRect(rect, color, command.CornerRadius, command.Rotation, command.Pivot);
                break;
            case UiDrawKind.Image:
                overlay.DrawTexture(texture, rect, NormalizedSource(command.Source, render.TextureSize(texture)), color, command.Rotation, command.Pivot);
                break;
            case UiDrawKind.SlicedImage:
                overlay.DrawSlicedTexture(texture, rect, NormalizedSource(command.Source, render.TextureSize(texture)), command.SourceBorder, command.DestinationBorder, color);
                break;
            case UiDrawKind.Radial:
                overlay.FillRadial(rect, color, command.FillAmount, command.FillClockwise, texture);
                break;
            case UiDrawKind.Text:
                SubmitText(command, overlay);
                break;
        }
    }

    private static void SubmitText(in UiDrawCommand command, OverlayDrawList overlay)
    {
        if (command.Text is null || command.TextLength == 0)
        {
            return;
        }

        var font = new FontHandle(command.Font);
        var position = command.Rect.Position;
        switch (command.Effect)
        {
            case UiTextEffect.Shadow:
                overlay.DrawText(font, command.Text, command.TextStart, command.TextLength, position + command.EffectOffset, command.FontSize, ToColor(command.EffectColor));
                break;
            case UiTextEffect.Outline:
                var thickness = MathF.Max(MathF.Abs(command.EffectOffset.X), MathF.Abs(command.EffectOffset.Y));
                foreach (var direction in OutlineDirections)
                {
                    overlay.DrawText(font, command.Text, command.TextStart, command.TextLength, position + (direction * thickness), command.FontSize, ToColor(command.EffectColor));
                }

                break;
        }

        overlay.DrawText(font, command.Text, command.TextStart, command.TextLength, position, command.FontSize, ToColor(command.Color));
    }

    private static ScreenRect NormalizedSource(PixelRect source, Vector2 textureSize) =>
        source.Width <= 0f || source.Height <= 0f || textureSize.X <= 0f || textureSize.Y <= 0f
            ? ScreenRect.Full
            : new ScreenRect(source.X / textureSize.X, source.Y / textureSize.Y, source.Width / textureSize.X, source.Height / textureSize.Y);

    private static ScreenRect ToScreen(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static Color ToColor(Vector4 color) => new(color.X, color.Y, color.Z, color.W);
}
