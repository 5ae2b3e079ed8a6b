using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>Draws the 2D overlay over the finished screen: rectangles, textured quads, text and nested clips.</summary>
internal sealed class OverlayPainter(RaylibTextureStore textures, RaylibFontStore fonts)
{
    private readonly List<ScreenRect> clips = [];

    public void Paint(OverlayDrawList overlay)
    {
        clips.Clear();
        foreach (ref readonly var command in overlay.Commands)
        {
            switch (command.Kind)
            {
                case OverlayCommandKind.FillRect:
                    FillRect(command);
                    break;
                case OverlayCommandKind.Texture:
                    DrawQuad(command);
                    break;
                case OverlayCommandKind.Text:
                    if (command.Text is { Length: > 0 } text)
                    {
                        fonts.Draw(command.Font, text, command.Rect.Position, command.FontSize, command.Spacing, ToRaylib(command.Color));
                    }

                    break;
                case OverlayCommandKind.PushClip:
                    clips.Add(clips.Count == 0 ? command.Rect : Intersect(clips[^1], command.Rect));
                    ApplyClip();
                    break;
                case OverlayCommandKind.PopClip:
                    clips.RemoveAt(clips.Count - 1);
                    ApplyClip();
                    break;
            }
        }

        if (clips.Count > 0)
        {
            clips.Clear();
            EndScissorMode();
        }
    }

    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) =>
        new(Engine.Rendering.Color.ToByte(c.R), Engine.Rendering.Color.ToByte(c.G), Engine.Rendering.Color.ToByte(c.B), Engine.Rendering.Color.ToByte(c.A));

    private static void FillRect(in OverlayCommand command)
    {
        var r = command.Rect;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var shortest = MathF.Min(r.Width, r.Height);
        if (command.CornerRadius <= 0f || shortest <= 0f)
        {
            DrawRectangleRec(rect, ToRaylib(command.Color));
            return;
        }

        var roundness = MathF.Min(1f, 2f * command.CornerRadius / shortest);
        DrawRectangleRounded(rect, roundness, Math.Clamp((int)command.CornerRadius, 4, 16), ToRaylib(command.Color));
    }

    private void DrawQuad(in OverlayCommand command)
    {
        if (!textures.TryGet(command.Texture, out var texture, out var flipped))
        {
            return;
        }

        var s = command.Source;
        var source = new Rectangle(s.X * texture.Width, s.Y * texture.Height, s.Width * texture.Width, s.Height * texture.Height);
        if (flipped)
        {
            // A render target's rows run bottom-up.
            source = new Rectangle(source.X, texture.Height - source.Y, source.Width, -source.Height);
        }

        var r = command.Rect;
        DrawTexturePro(texture, source, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, ToRaylib(command.Color));
    }

    private void ApplyClip()
    {
        if (clips.Count == 0)
        {
            EndScissorMode();
            return;
        }

        var c = clips[^1];
        BeginScissorMode((int)c.X, (int)c.Y, Math.Max(0, (int)c.Width), Math.Max(0, (int)c.Height));
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(0f, MathF.Min(a.Right, b.Right) - x), MathF.Max(0f, MathF.Min(a.Bottom, b.Bottom) - y));
    }
}
