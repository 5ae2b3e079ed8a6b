using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// The root of an interface tree: its rectangle is the whole screen, scaled from the reference resolution by
/// the screen's height. Canvases draw in ascending sort order (later in the scene on a tie); a canvas inside
/// another canvas is a plain element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen the interface is designed for; other screens scale it by their height.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Canvases with a higher sort order draw over and take the pointer before lower ones.</summary>
    public int SortOrder { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<UiSystem>().AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => SceneObject.Runtime.GetSystem<UiSystem>().RemoveCanvas(this);
}
