using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Content.Fonts;

/// <summary>The interface's text in a window: laid out with the shipped font through the renderer and drawn over the world.</summary>
public static class InterfaceFont
{
    /// <summary>Loads the text font into <paramref name="render"/>, makes it the interface's and adds the overlay pass.</summary>
    public static void Connect(Runtime runtime, RenderSystem render)
    {
        var font = render.LoadFont(TextFont.ReadFontFile(), TextFont.AtlasSize, TextFont.ReadCodePoints());
        var ui = runtime.GetSystem<UiSystem>();
        ui.DefaultFont = new UiFont(font.Id, new RenderFontMetrics(render, font));
        runtime.AddSystem(new UiOverlayPass());
    }
}
