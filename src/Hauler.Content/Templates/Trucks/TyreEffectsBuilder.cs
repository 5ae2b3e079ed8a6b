/*
 * Fits a driven truck with particle emitters for its tyres and body and hands them to one
 * TyreEffects component. Build walks the wheel colliders under the root, so a wheel must already
 * be in the tree to get any effect. Emitter makes each holder, applies one of the looks (Smoke,
 * Spray or Sparks) and leaves it idle, so the emitters stay silent until something else drives
 * them.
 */
using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.Templates.Trucks;

/// <summary>A driven truck's tyre smoke, wet-road spray and scraping sparks, with the component that runs them.</summary>
internal static class TyreEffectsBuilder
{
    public static void Build(SceneObject root, TruckFrame frame, VehicleController vehicle)
    {
        // The rear and smokes lists grow together, so smokes[i] belongs to rear[i]. The sprays
        // list can also take wheels that are not in rear, so its indices need not match.
        var rear = new List<WheelCollider>();
        var smokes = new List<ParticleEmitter>();
        var sprays = new List<ParticleEmitter>();
        var all = new List<WheelCollider>();
        root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var wheel in all)
        {
            // The emitters stand on the road under the axle, a tyre's radius behind it.
            var ground = new Vector3(0f, -(wheel.Radius + TruckFrame.MountAboveCentre), -wheel.Radius);
            // Half the front axle's Z splits the root's own wheels: with the axle at 4, a wheel at
            // 4 is past 2 and counts as front, one at 0 does not. LocalPosition is relative to the
            // wheel's parent, so a wheel hung deeper cannot be measured this way and counts as not
            // front.
            var front = wheel.Transform.Parent == root.Transform && wheel.Transform.LocalPosition.Z > frame.FrontAxleZ * 0.5f;
            if (!front)
            {
                sprays.Add(Emitter(wheel.SceneObject, "Spray", ground, Spray));
            }

            // A wheel hung deeper in the tree gets spray only, with no smoke and no place in the
            // rear list.
            if (wheel.Transform.Parent == root.Transform && !front)
            {
                rear.Add(wheel);
                smokes.Add(Emitter(wheel.SceneObject, "TyreSmoke", ground + new Vector3(0f, 0.2f, 0f), Smoke));
            }
        }

        var sparks = Emitter(root, "Sparks", Vector3.Zero, Sparks);
        root.AddComponent<TyreEffects>(t =>
        {
            t.vehicle = vehicle;
            t.wheels = rear;
            t.smokes = smokes;
            t.sprays = sprays;
            t.sparks = sparks;
        });
    }

    /// <summary>
    /// The look runs first, so the shared settings win over it. World space leaves the particles
    /// where they were born while the truck drives on.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject parent, string name, Vector3 local, Action<ParticleEmitter> look)
    {
        var holder = TruckPieces.Empty(parent, name, local);
        return holder.AddComponent<ParticleEmitter>(e =>
        {
            look(e);
            e.Rate = 0f;
            e.PlayOnEnable = false;
            e.Space = ParticleSpace.World;
        });
    }

    private static void Smoke(ParticleEmitter e)
    {
        e.Capacity = 160;
        e.Lifetime = new ValueRange(1.6f, 2.4f);
        e.StartSpeed = new ValueRange(0.4f, 1f);
        e.Direction = Vector3.UnitY;
        e.Spread = 40f;
        e.StartSize = new ValueRange(0.5f, 0.8f);
        e.EndSizeScale = 4.5f;
        e.StartColor = new Color(0.85f, 0.85f, 0.86f, 0.55f);
        e.EndColor = new Color(0.9f, 0.9f, 0.92f, 0f);
        e.Acceleration = new Vector3(0f, 0.35f, 0f);
        e.Drag = 0.6f;
        e.StartSpin = 30f;
    }

    private static void Spray(ParticleEmitter e)
    {
        e.Capacity = 140;
        e.Lifetime = new ValueRange(0.45f, 0.7f);
        e.StartSpeed = new ValueRange(1.5f, 3f);
        // Up 0.7 for each 1 backwards throws the spray about 35 degrees above the road.
        e.Direction = Vector3.Normalize(new Vector3(0f, 0.7f, -1f));
        e.Spread = 25f;
        e.SpawnExtents = new Vector3(0.25f, 0f, 0.05f);
        e.StartSize = new ValueRange(0.3f, 0.5f);
        e.EndSizeScale = 3f;
        e.StartColor = new Color(0.82f, 0.86f, 0.9f, 0.35f);
        e.EndColor = new Color(0.85f, 0.88f, 0.92f, 0f);
        e.Acceleration = new Vector3(0f, -3f, 0f);
        e.Drag = 1.5f;
    }

    /// <summary>The look of sparks: short hot streaks falling under gravity, glowing as they add up.</summary>
    internal static void Sparks(ParticleEmitter e)
    {
        e.Capacity = 120;
        e.Lifetime = new ValueRange(0.3f, 0.6f);
        e.StartSpeed = new ValueRange(2f, 6f);
        e.Spread = 70f;
        e.StartSize = new ValueRange(0.06f, 0.12f);
        e.EndSizeScale = 0.4f;
        e.StartColor = new Color(1f, 0.85f, 0.4f);
        e.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        e.Acceleration = new Vector3(0f, -9.8f, 0f);
        e.Shape = ParticleShape.Streak;
        e.StreakSeconds = 0.04f;
        e.Material = BillboardMaterial.SoftAdditive;
    }
}
