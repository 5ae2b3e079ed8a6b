using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// A soft halo of light at its object's position: an additive round billboard of a radius, colour and
/// intensity, always facing the camera. Switch it with <see cref="IsOn"/> (beacons, brake lights, sirens).
/// </summary>
public sealed class Glow : Component, IBillboardSource
{
    private RenderSystem? system;

    /// <summary>The halo's radius in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness: the colour is multiplied by it.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>True while the halo shines.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The material drawn; all glows share the additive soft dot unless given another.</summary>
    public BillboardMaterial Material { get; set; } = BillboardMaterial.SoftAdditive;

    /// <summary>True when it shines and is drawn.</summary>
    public bool IsShining => IsOn && IsActiveAndEnabled && Intensity > 0f && Radius > 0f;

    bool IBillboardSource.HasBillboards => IsShining;

    Bounds IBillboardSource.BillboardBounds => Bounds.FromCenterSize(Transform.Position, new Vector3(Radius * 2f));

    /// <summary>Switches the halo over.</summary>
    public void Toggle() => IsOn = !IsOn;

    void IBillboardSource.WriteBillboards(BillboardWriter writer)
    {
        var light = Color * Intensity;
        writer.Facing(Transform.Position, Radius * 2f, 0f, light with { A = MathF.Min(1f, Color.A * Intensity) });
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        system = SceneObject.Runtime.GetSystem<RenderSystem>();
        system.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => system?.Remove(this);
}
