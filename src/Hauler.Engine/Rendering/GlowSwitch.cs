using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Lights the glow of its materials while its object is active and puts it out while it is not, so surfaces that
/// shine only at night can follow the same switch as the night's own lights.
/// </summary>
public sealed class GlowSwitch : Component
{
    /// <summary>The materials switched.</summary>
    public List<Material> Materials { get; } = [];

    /// <inheritdoc />
    protected internal override void OnEnabled() => SetGlow(1f);

    /// <inheritdoc />
    protected internal override void OnDisabled() => SetGlow(0f);

    private void SetGlow(float glow)
    {
        foreach (var material in Materials)
        {
            material.Glow = glow;
        }
    }
}
