using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;

namespace Hauler.Engine.Tests.Tweening;

/// <summary>A component with an opacity and a colour for alpha and colour tweens.</summary>
public sealed class Swatch : Component, IAlphaTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
