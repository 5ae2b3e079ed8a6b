/*
 * Assembles the figure as a tree, so that turning a part carries what hangs from it: torso, right
 * upper arm, forearm, rifle, muzzle, flash. Create wraps Build together with the impact template;
 * Build makes the parts first, then gives the Animator its states and the Shooter its links to the
 * muzzle, flash, impact and shouts.
 */
using System.Numerics;
using Hauler.Content.Art.Police;
using Hauler.Content.Art.Props;
using Hauler.Content.Audio;
using Hauler.Content.Templates.Props;
using Hauler.Engine.Animation;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Content.Templates.Police;

/// <summary>
/// "Gunman": a jointed figure in dark clothes with a rifle in his right hand, his animator on the "Figure" child;
/// a "Muzzle" point at the barrel's end holds the hidden "MuzzleFlash" (sparks, a glow and the crack of the
/// shot, which plays each time the flash is shown). The origin is between the feet; he faces +Z.
/// </summary>
public static class GunmanTemplate
{
    public const string Name = "Gunman";
    public const string FigureName = "Figure";
    public const string MuzzleName = "Muzzle";
    public const string FlashName = "MuzzleFlash";

    /// <summary>How near the truck must come before he opens fire, in metres.</summary>
    public const float DetectRange = 30f;

    private static readonly BystanderLook Clothes = new(new Color(0.16f, 0.17f, 0.19f), new Color(0.26f, 0.24f, 0.2f));
    /// <summary>
    /// In the forearm's space: 0.32 below the elbow, as the limbs hang along -Y.
    /// </summary>
    private static readonly Vector3 Hand = new(0f, -0.32f, 0.01f);

    public static Template Create(Template impact) => new(Name, () => Build(impact));

    private static SceneObject Build(Template impact)
    {
        var root = new SceneObject(Name);
        root.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        var figure = new SceneObject(FigureName, root);
        var torso = PropPieces.Drawn("Torso", figure, BystanderClips.Hips, BystanderModel.Torso, Clothes.Top);
        PropPieces.Drawn("Head", torso, BystanderClips.Neck, BystanderModel.Head, Color.White);
        Arm(torso, "L", BystanderClips.LeftShoulder);
        var forearm = Arm(torso, "R", BystanderClips.RightShoulder);
        // The legs hang from the figure, not the torso, so the torso's sway and recoil leave them
        // standing.
        PropPieces.Drawn("LegL", figure, BystanderClips.LeftHip, BystanderModel.Leg, Clothes.Trousers);
        PropPieces.Drawn("LegR", figure, BystanderClips.RightHip, BystanderModel.Leg, Clothes.Trousers);
        var gun = PropPieces.Drawn("Rifle", forearm, Hand, GunModel.Rifle, Color.White);
        var muzzle = new SceneObject(MuzzleName, gun);
        // The barrel runs along the rifle's -Y, and the point sits 0.2 beyond MuzzleDistance on
        // that line.
        muzzle.Transform.LocalPosition = new Vector3(0f, -GunModel.MuzzleDistance - 0.2f, 0.05f);
        var flash = Flash(muzzle);
        figure.AddComponent<Animator>(GunmanClips.AddStates);
        root.AddComponent<Shooter>(s =>
        {
            s.detectRange = DetectRange;
            s.attackTransform = muzzle.Transform;
            s.particleGO = flash;
            s.hitParticlePrefab = impact;
            // The spread copies the shouts into a new collection, so gunmen do not share one list.
            s.detectSoundList = [.. GunmanSounds.Shouts];
        });
        return root;
    }

    /// <summary>
    /// Returns the forearm, not the upper arm, because Build hangs the rifle from the right one;
    /// the left one's result is dropped.
    /// </summary>
    private static SceneObject Arm(SceneObject torso, string side, Vector3 shoulder)
    {
        var arm = PropPieces.Drawn("Arm" + side, torso, shoulder, BystanderModel.UpperArm, Clothes.Top);
        return PropPieces.Drawn("Forearm" + side, arm, BystanderClips.Elbow, BystanderModel.Forearm, Color.White);
    }

    private static SceneObject Flash(SceneObject muzzle)
    {
        var flash = new SceneObject(FlashName, muzzle);
        flash.AddComponent<ParticleEmitter>(e =>
        {
            e.Capacity = 16;
            // With no steady rate, the sparks come only from the burst of ten at time 0, which
            // fits the capacity of 16.
            e.Rate = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 10));
            e.Lifetime = new ValueRange(0.05f, 0.14f);
            e.StartSpeed = new ValueRange(2f, 5f);
            // The muzzle's own -Y is the barrel's direction, and local space keeps the sparks with
            // the rifle as it recoils.
            e.Direction = -Vector3.UnitY;
            e.Spread = 25f;
            e.StartSize = new ValueRange(0.12f, 0.24f);
            e.EndSizeScale = 2f;
            e.StartColor = new Color(1f, 0.92f, 0.55f);
            e.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
            e.Space = ParticleSpace.Local;
            e.Material = BillboardMaterial.SoftAdditive;
        });
        flash.AddComponent<Glow>(g =>
        {
            g.Color = new Color(1f, 0.82f, 0.3f);
            g.Radius = 0.9f;
            g.Intensity = 1f;
        });
        flash.AddComponent<AudioSource>(a =>
        {
            a.Clip = GunmanSounds.Shot;
            a.Volume = 0.8f;
        });
        // Hidden once its components are on, so a new gunman starts without a flash.
        flash.SetActive(false);
        return flash;
    }
}
