/*
 * Plays back an overlay's command list in order, so later commands cover earlier ones. Paint sends
 * each command by kind to a helper that turns it into a Raylib call, and textures and fonts come
 * from the two stores passed in. The clip stack is the only state that changes; it is emptied at
 * the start of each Paint, and it steers the scissor rectangle that bounds whatever is drawn next.
 * Pushes and pops must therefore arrive properly nested.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>Draws the 2D overlay over the finished screen: rectangles, textured quads, text and nested clips.</summary>
internal sealed class OverlayPainter(RaylibTextureStore textures, RaylibFontStore fonts)
{
    /// <summary>
    /// Each entry is already cut down to the one below it, so the last entry alone is the area in
    /// force and a pop needs no recalculation.
    /// </summary>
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
                    if (command.TextLength > 0)
                    {
                        fonts.Draw(command.Font, command.TextSpan, command.Rect.Position, command.FontSize, command.Spacing, ToRaylib(command.Color));
                    }

                    break;
                case OverlayCommandKind.Radial:
                    FillRadial(command);
                    break;
                case OverlayCommandKind.SlicedTexture:
                    DrawSliced(command);
                    break;
                case OverlayCommandKind.PushClip:
                    clips.Add(clips.Count == 0 ? command.Rect : Intersect(clips[^1], command.Rect));
                    ApplyClip();
                    break;
                case OverlayCommandKind.PopClip:
                    // Needs an earlier push still open; on an empty stack RemoveAt throws.
                    clips.RemoveAt(clips.Count - 1);
                    ApplyClip();
                    break;
            }
        }

        // Clips left open by the list would otherwise keep the scissor on for whatever is drawn
        // after the overlay.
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
        if (command.Rotation != 0f)
        {
            // Turned rectangles are drawn square-cornered: only the steering wheel's parts turn.
            var origin = command.Pivot - r.Position;
            // Raylib puts the origin point of the rectangle at the given position and turns around
            // it, so the pivot is passed as the position. A 40 by 20 rectangle at (100, 50) with
            // pivot (120, 60) gets origin (20, 10) and turns about its centre.
            DrawRectanglePro(new Rectangle(command.Pivot.X, command.Pivot.Y, r.Width, r.Height), origin, command.Rotation, ToRaylib(command.Color));
            return;
        }

        if (command.CornerRadius <= 0f || shortest <= 0f)
        {
            DrawRectangleRec(rect, ToRaylib(command.Color));
            return;
        }

        // Raylib takes roundness as a share of half the shorter side, not as pixels. Radius 10 on
        // a 100 by 40 rectangle gives 2 * 10 / 40 = 0.5; radius 30 would give 1.5 and is held at
        // 1, which makes fully round ends.
        var roundness = MathF.Min(1f, 2f * command.CornerRadius / shortest);
        DrawRectangleRounded(rect, roundness, Math.Clamp((int)command.CornerRadius, 4, 16), ToRaylib(command.Color));
    }

    private void DrawQuad(in OverlayCommand command)
    {
        // A texture the store does not have draws nothing.
        if (!textures.TryGet(command.Texture, out var texture, out var flipped))
        {
            return;
        }

        var source = SourceIn(command.Source, texture);
        if (flipped)
        {
            // A render target's rows run bottom-up.
            source = new Rectangle(source.X, texture.Height - source.Y, source.Width, -source.Height);
        }

        var r = command.Rect;
        if (command.Rotation != 0f)
        {
            var origin = command.Pivot - r.Position;
            DrawTexturePro(texture, source, new Rectangle(command.Pivot.X, command.Pivot.Y, r.Width, r.Height), origin, command.Rotation, ToRaylib(command.Color));
            return;
        }

        DrawTexturePro(texture, source, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, ToRaylib(command.Color));
    }

    /// <summary>A pie from twelve o'clock over the rectangle's inscribed circle (textured pies draw as plain colour).</summary>
    private static void FillRadial(in OverlayCommand command)
    {
        if (command.FillAmount <= 0f)
        {
            return;
        }

        var r = command.Rect;
        var centre = new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;

        // Raylib measures angles from +X, growing clockwise on screen; twelve o'clock is -90.
        var sweep = 360f * command.FillAmount;
        // The sector is drawn from the smaller angle to the larger, so a counter-clockwise pie
        // starts a full sweep before twelve o'clock and ends there. A quarter runs from -90 to 0
        // clockwise and from -180 to -90 otherwise, with 90 / 6 = 15 segments.
        var start = command.FillClockwise ? -90f : -90f - sweep;
        DrawCircleSector(centre, radius, start, start + sweep, Math.Max(8, (int)(sweep / 6f)), ToRaylib(command.Color));
    }

    private void DrawSliced(in OverlayCommand command)
    {
        if (!textures.TryGet(command.Texture, out var texture, out _))
        {
            return;
        }

        var b = command.SourceBorder;
        // The borders are in texels of the source: the corners keep their size while the edges and
        // the middle stretch to fill the target.
        var patch = new NPatchInfo
        {
            Source = SourceIn(command.Source, texture),
            Left = (int)b.X,
            Top = (int)b.Y,
            Right = (int)b.Z,
            Bottom = (int)b.W,
            Layout = NPatchLayout.NinePatch,
        };
        var r = command.Rect;
        DrawTextureNPatch(texture, patch, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, ToRaylib(command.Color));
    }

    /// <summary>The source rectangle in texels; an empty one stands for the whole texture.</summary>
    private static Rectangle SourceIn(ScreenRect source, Texture2D texture) =>
        source.Width <= 0f || source.Height <= 0f
            ? new Rectangle(0f, 0f, texture.Width, texture.Height)
            : new Rectangle(source.X, source.Y, source.Width, source.Height);

    private void ApplyClip()
    {
        if (clips.Count == 0)
        {
            EndScissorMode();
            return;
        }

        var c = clips[^1];
        // The scissor works in whole pixels, so fractions are cut off: an X of 10.9 becomes 10.
        BeginScissorMode((int)c.X, (int)c.Y, Math.Max(0, (int)c.Width), Math.Max(0, (int)c.Height));
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        // Rectangles that do not meet give a zero size rather than a negative one, which hides
        // everything inside the clip. For (0, 0, 100, 100) and (80, 20, 50, 200) the result is
        // (80, 20, 20, 80).
        return new ScreenRect(x, y, MathF.Max(0f, MathF.Min(a.Right, b.Right) - x), MathF.Max(0f, MathF.Min(a.Bottom, b.Bottom) - y));
    }
}
