using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// The 2D overlay drawn over the 3D world each frame, in order of submission: rectangles, textured quads
/// and text in screen pixels from the top-left corner. Submit before the render system's turn in the render
/// phase (a system with a lower order, or any earlier phase); the list is emptied after every render.
/// </summary>
public sealed class OverlayDrawList
{
    private readonly RenderList<OverlayCommand> commands = new();
    private int clipDepth;

    /// <summary>The commands submitted this frame.</summary>
    public ReadOnlySpan<OverlayCommand> Commands => commands.Span;

    /// <summary>A filled rectangle, with rounded corners of the given radius in pixels.</summary>
    public void FillRect(ScreenRect rect, Color color, float cornerRadius = 0f, float rotation = 0f, Vector2 pivot = default) =>
        commands.Add(new OverlayCommand
        {
            Kind = OverlayCommandKind.FillRect,
            Rect = rect,
            Color = color,
            CornerRadius = MathF.Max(0f, cornerRadius),
            Rotation = rotation,
            Pivot = pivot,
        });

    /// <summary>A part of a texture (source in texels from its top-left; empty for all of it) stretched over a rectangle, tinted.</summary>
    public void DrawTexture(TextureHandle texture, ScreenRect rect, ScreenRect source, Color tint, float rotation = 0f, Vector2 pivot = default) =>
        commands.Add(new OverlayCommand
        {
            Kind = OverlayCommandKind.Texture,
            Texture = texture,
            Rect = rect,
            Source = source,
            Color = tint,
            Rotation = rotation,
            Pivot = pivot,
        });

    /// <summary>Queues a texture drawn in nine parts: source borders in texture pixels, screen borders in pixels.</summary>
    public void DrawSlicedTexture(TextureHandle texture, ScreenRect rect, ScreenRect source, Vector4 sourceBorder, Vector4 destinationBorder, Color tint) =>
        commands.Add(new OverlayCommand
        {
            Kind = OverlayCommandKind.SlicedTexture,
            Texture = texture,
            Rect = rect,
            Source = source,
            SourceBorder = sourceBorder,
            DestinationBorder = destinationBorder,
            Color = tint,
        });

    /// <summary>Queues a pie of the rectangle's inscribed circle (or of a texture) from twelve o'clock.</summary>
    public void FillRadial(ScreenRect rect, Color color, float amount, bool clockwise, TextureHandle texture = default) =>
        commands.Add(new OverlayCommand
        {
            Kind = OverlayCommandKind.Radial,
            Rect = rect,
            Color = color,
            FillAmount = Math.Clamp(amount, 0f, 1f),
            FillClockwise = clockwise,
            Texture = texture,
        });

    /// <summary>A whole texture stretched over a rectangle, tinted.</summary>
    public void DrawTexture(TextureHandle texture, ScreenRect rect, Color tint) => DrawTexture(texture, rect, default, tint);

    /// <summary>Text with its top-left corner at a point, the given pixel height and colour.</summary>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, Color color, float spacing = 0f) =>
        DrawText(font, text, 0, text.Length, position, size, color, spacing);

    /// <summary>Queues part of a text (no copy is made), its top-left corner at the position.</summary>
    public void DrawText(FontHandle font, string text, int start, int length, Vector2 position, float size, Color color, float spacing = 0f) =>
        commands.Add(new OverlayCommand
        {
            Kind = OverlayCommandKind.Text,
            Font = font,
            Text = text,
            TextStart = start,
            TextLength = length,
            Rect = new ScreenRect(position.X, position.Y, 0f, size),
            FontSize = size,
            Color = color,
            Spacing = spacing,
        });

    /// <summary>Limits what follows to a rectangle until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(ScreenRect rect)
    {
        clipDepth++;
        commands.Add(new OverlayCommand { Kind = OverlayCommandKind.PushClip, Rect = rect });
    }

    /// <summary>Ends the innermost clip.</summary>
    /// <exception cref="InvalidOperationException">No clip is open.</exception>
    public void PopClip()
    {
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a PushClip.");
        }

        clipDepth--;
        commands.Add(new OverlayCommand { Kind = OverlayCommandKind.PopClip });
    }

    /// <summary>Queues one command as it stands (the interface paints its commands this way).</summary>
    public void Add(in OverlayCommand command) => commands.Add(command);

    /// <summary>Queues every command of another list, in its order.</summary>
    public void AddAll(OverlayDrawList other)
    {
        foreach (ref readonly var command in other.Commands)
        {
            commands.Add(command);
        }
    }

    internal void Clear()
    {
        commands.Clear();
        clipDepth = 0;
    }

    internal void CloseOpenClips()
    {
        while (clipDepth > 0)
        {
            PopClip();
        }
    }
}
