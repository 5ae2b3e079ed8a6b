using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// A light from far away (the sun) shining along its object's +Z. The brightest enabled one lights the scene.
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>The light's strength; the colour is multiplied by it.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Which shadows it casts, within what the quality settings allow.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Hard;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<RenderSystem>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => SceneObject.Runtime.GetSystem<RenderSystem>().Remove(this);
}
