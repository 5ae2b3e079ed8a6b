/*
 * Builds a one-shot effect from a particle emitter and a glow on the same object. The emitter
 * works from a single burst, and nothing here removes the object afterwards, so its lifetime is up
 * to whoever creates it.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Police;

/// <summary>"BulletImpact": a burst of sparks and a brief flash where a bullet strikes, spraying back along +Z toward the shooter.</summary>
public static class BulletImpactTemplate
{
    public const string Name = "BulletImpact";

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var impact = new SceneObject(Name);
        impact.AddComponent<ParticleEmitter>(e =>
        {
            e.Capacity = 24;
            // A zero rate leaves the burst at time 0 as the only source of sparks; its 18
            // particles must fit within the capacity of 24.
            e.Rate = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 18));
            e.Lifetime = new ValueRange(0.15f, 0.4f);
            e.StartSpeed = new ValueRange(3f, 7f);
            e.Direction = System.Numerics.Vector3.UnitZ;
            e.Spread = 55f;
            e.StartSize = new ValueRange(0.04f, 0.08f);
            e.StartColor = new Color(1f, 0.85f, 0.4f);
            // Alpha ends at 0, so sparks fade out over their 0.15 to 0.4 second lives instead of
            // vanishing abruptly.
            e.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
            e.Acceleration = new System.Numerics.Vector3(0f, -9f, 0f);
            e.Shape = ParticleShape.Streak;
            e.Material = BillboardMaterial.SoftAdditive;
        });
        impact.AddComponent<Glow>(g =>
        {
            g.Color = new Color(1f, 0.7f, 0.3f);
            g.Radius = 0.5f;
            g.Intensity = 1.4f;
        });
        return impact;
    }
}
