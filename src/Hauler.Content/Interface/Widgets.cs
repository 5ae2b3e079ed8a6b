/*
 * Builds interface pieces as small trees of scene objects. A builder creates an object, under the
 * given parent except for a canvas root, gives it a rectangle, adds the components that draw or
 * react, and returns either the object, for callers to hang children on, or the component they
 * will want to wire up. Panels, labels, buttons and sliders are placed through Rect, so its anchor
 * and pivot rule holds for them too, and a button's caption is itself made by Label. The shared
 * colours are the only state; making a sprite also needs a current runtime with a render system.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Interface;

/// <summary>Builds the interface pieces every screen is made of, in the game's one look.</summary>
public static class Widgets
{
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.13f, 0.92f);
    /// <summary>
    /// Also the backing of the key caps, so a change here alters both the screen dimmers and the
    /// contrast behind key names.
    /// </summary>
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// Fills accented buttons and the covered part of sliders. Captions on it switch to
    /// DarkTextColor, so the two need to stay readable together.
    /// </summary>
    public static readonly Color AccentColor = new(0.98f, 0.62f, 0.12f, 1f);
    public static readonly Color ButtonColor = new(0.2f, 0.24f, 0.3f, 1f);
    public static readonly Color TextColor = new(0.96f, 0.96f, 0.94f, 1f);
    public static readonly Color DarkTextColor = new(0.08f, 0.08f, 0.1f, 1f);

    /// <summary>The whole of a texture as a picture for an image.</summary>
    public static UiSprite Sprite(Texture texture) =>
        new(Runtime.Current.GetSystem<RenderSystem>().GetTextureHandle(texture).Id, new ScreenRect(0f, 0f, texture.Width, texture.Height));

    /// <summary>A screen-filling canvas at the given sort order.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        root.AddComponent<UiRect>(r => r.FillParent());
        return root;
    }

    /// <summary>A rectangle placed by anchors, pivot, position and size inside a parent.</summary>
    public static UiRect Rect(SceneObject target, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        target.AddComponent<UiRect>(r =>
        {
            // Both anchors sit on one point, so the rectangle keeps the given size instead of
            // stretching with its parent.
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            // Without a pivot the anchor serves as one, so a piece hangs by the matching point of
            // its own area. With anchor (1, 1) and position (-4, -3), its lower right corner lies
            // 4 left of and 3 above the parent's.
            r.Pivot = pivot ?? anchor;
            r.AnchoredPosition = position;
            r.Size = size;
        });

    /// <summary>A full-screen dimmed background that catches the pointer.</summary>
    public static SceneObject Dimmer(SceneObject parent, string name)
    {
        var dim = new SceneObject(name, parent);
        dim.AddComponent<UiRect>(r => r.FillParent());
        // ReceivesPointer is left on, unlike on the slider's fill, because this image is what
        // catches the pointer.
        dim.AddComponent<UiImage>(i => i.Color = DimColor);
        dim.AddComponent<AlphaGroup>();
        return dim;
    }

    /// <summary>A screen-filling holder that shrinks its panels when a large interface scale would push them off the screen.</summary>
    public static SceneObject FitHolder(SceneObject parent, string name, Vector2 designSize)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<UiRect>(r => r.FillParent());
        holder.AddComponent<FitToCanvas>(f => f.designSize = designSize);
        return holder;
    }

    /// <summary>A rounded panel with an alpha group, centred unless placed otherwise.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var panel = new SceneObject(name, parent);
        Rect(panel, anchor ?? new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, size);
        panel.AddComponent<UiImage>(i =>
        {
            i.Color = PanelColor;
            i.CornerRadius = 14f;
        });
        panel.AddComponent<AlphaGroup>();
        return panel;
    }

    /// <summary>A label with a localized text id (or a plain text when the id is negative).</summary>
    public static UiLabel Label(
        SceneObject parent,
        string name,
        int textId,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        float fontSize = 24f,
        UiHorizontalAlignment align = UiHorizontalAlignment.Center,
        string text = "",
        bool upper = false)
    {
        var holder = new SceneObject(name, parent);
        Rect(holder, anchor, position, size);
        var label = holder.AddComponent<UiLabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = TextColor;
            l.HorizontalAlignment = align;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
            l.Effect = UiTextEffect.Shadow;
        });
        // Id 0 is a real text, so only negative ids keep the plain text. The upper flag is passed
        // on only here and has no effect on plain text.
        if (textId >= 0)
        {
            holder.AddComponent<LocalizationText>(t =>
            {
                t.cId = textId;
                t.toUpper = upper;
            });
        }

        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static UiButton Button(
        SceneObject parent,
        string name,
        int textId,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        bool accent = false,
        string text = "")
    {
        var holder = new SceneObject(name, parent);
        Rect(holder, anchor, position, size);
        var image = holder.AddComponent<UiImage>(i =>
        {
            i.Color = accent ? AccentColor : ButtonColor;
            i.CornerRadius = 10f;
        });
        var button = holder.AddComponent<UiButton>(b => b.TargetImage = image);
        // The caption takes the button's full size around its centre, so it is centred over the
        // whole face.
        var caption = Label(holder, "Text", textId, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 24f, text: text);
        // Label has already set the light colour and a shadow, so an accented button must override
        // both after the call.
        caption.Color = accent ? DarkTextColor : TextColor;
        caption.Effect = accent ? UiTextEffect.None : UiTextEffect.Shadow;
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill and a handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 position, float width, float min, float max, bool wholeNumbers)
    {
        var holder = new SceneObject(name, parent);
        Rect(holder, anchor, position, new Vector2(width, 28f));
        holder.AddComponent<UiImage>(i =>
        {
            i.Color = ButtonColor;
            i.CornerRadius = 8f;
        });
        var fill = new SceneObject("Fill", holder);
        var fillRect = fill.AddComponent<UiRect>(r =>
        {
            // Pinned to the left edge over the full height with no width of its own; the slider
            // receives this rectangle below as its FillRect.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 0.5f);
            r.Size = Vector2.Zero;
        });
        fill.AddComponent<UiImage>(i =>
        {
            i.Color = AccentColor;
            i.CornerRadius = 8f;
            // Lets a press on the filled part through to the track image on the holder.
            i.ReceivesPointer = false;
        });
        var handle = new SceneObject("Handle", holder);
        // At 34 the handle is 6 taller than the 28 high track, and the corner radius of 17, half
        // its size, makes it round.
        var handleRect = handle.AddComponent<UiRect>(r => r.Size = new Vector2(34f, 34f));
        var handleImage = handle.AddComponent<UiImage>(i =>
        {
            i.Color = TextColor;
            i.CornerRadius = 17f;
        });
        // Added last because it needs the fill, the handle and the handle's image to exist. Its
        // target image is the handle, not the track.
        return holder.AddComponent<UiSlider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = wholeNumbers;
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
            s.TargetImage = handleImage;
        });
    }
}
