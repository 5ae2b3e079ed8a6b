/*
 * Builds three clips from keys of part name, time, joint offset and rotation, and registers them
 * on an animator. Each clip is built once, on first use, and then shared by the animators passed
 * to AddStates. The part names must match the objects GunmanTemplate creates, and the joint
 * offsets are the ones it places those parts at, so a clip turns a limb without shifting it.
 */
using System.Numerics;
using Hauler.Content.Templates.Props;
using Hauler.Engine.Animation;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Content.Templates.Police;

/// <summary>
/// A gunman's animations: standing with the rifle down, the armed stance with it raised to the shoulder (the bool
/// "a") and the recoil of one shot (the trigger "shoot"). Shared by every gunman.
/// </summary>
internal static class GunmanClips
{
    /// <summary>
    /// Static fields are set in textual order, so building the armed or shoot clip right here would
    /// read the Aim fields below while they are still zero; Lazy puts it off until they are set.
    /// </summary>
    private static readonly Lazy<AnimationClip> IdleClip = new(BuildIdle);
    private static readonly Lazy<AnimationClip> ArmedClip = new(BuildArmed);
    private static readonly Lazy<AnimationClip> ShootClip = new(BuildShoot);

    /// <summary>
    /// In degrees, this -84 and the forearm's -6 add up to -90, which swings the hanging arm, and
    /// the rifle along its -Y, up to point forward along +Z.
    /// </summary>
    private static readonly Vector3 AimArmR = new(-84f, 4f, 0f);
    private static readonly Vector3 AimArmL = new(-78f, 32f, 0f);
    private static readonly Vector3 AimForearmL = new(-24f, 0f, 0f);

    public static AnimationClip Shoot => ShootClip.Value;

    public static void AddStates(Animator animator)
    {
        animator.AddState(ArmedClip.Value, AnimatorCondition.BoolIs(Shooter.ArmedParameter, true));
        animator.AddState(IdleClip.Value);
        animator.AddTrigger(Shooter.ShootTrigger, ShootClip.Value);
    }

    /// <summary>
    /// Torso and Head end on the keys they start with, so the loop restarts without a jump.
    /// </summary>
    private static AnimationClip BuildIdle() => new AnimationClip("gunman idle", 3f, loops: true)
        .Key("Torso", 0f, BystanderClips.Hips, Vector3.Zero)
        .Key("Torso", 1.5f, BystanderClips.Hips, new Vector3(2f, 0f, 0f))
        .Key("Torso", 3f, BystanderClips.Hips, Vector3.Zero)
        .Key("ArmR", 0f, BystanderClips.RightShoulder, new Vector3(-8f, 0f, 6f))
        .Key("ForearmR", 0f, BystanderClips.Elbow, new Vector3(-30f, 0f, 0f))
        .Key("ArmL", 0f, BystanderClips.LeftShoulder, new Vector3(0f, 0f, -5f))
        .Key("ForearmL", 0f, BystanderClips.Elbow, Vector3.Zero)
        .Key("Head", 0f, BystanderClips.Neck, Vector3.Zero)
        .Key("Head", 1.5f, BystanderClips.Neck, new Vector3(0f, 20f, 0f))
        .Key("Head", 3f, BystanderClips.Neck, Vector3.Zero);

    /// <summary>
    /// The keys at 0 are also the pose BuildShoot starts and ends on, so change both together or a
    /// shot will snap the figure. There ArmR kicks from -84 to -98 at 0.05 and is back at -84 by
    /// 0.4.
    /// </summary>
    private static AnimationClip BuildArmed() => new AnimationClip("gunman armed", 2f, loops: true)
        .Key("Torso", 0f, BystanderClips.Hips, new Vector3(4f, 0f, 0f))
        .Key("Torso", 1f, BystanderClips.Hips, new Vector3(5f, 2f, 0f))
        .Key("Torso", 2f, BystanderClips.Hips, new Vector3(4f, 0f, 0f))
        .Key("ArmR", 0f, BystanderClips.RightShoulder, AimArmR)
        .Key("ForearmR", 0f, BystanderClips.Elbow, new Vector3(-6f, 0f, 0f))
        .Key("ArmL", 0f, BystanderClips.LeftShoulder, AimArmL)
        .Key("ForearmL", 0f, BystanderClips.Elbow, AimForearmL)
        .Key("Head", 0f, BystanderClips.Neck, new Vector3(6f, 8f, 0f))
        .Key("LegL", 0f, BystanderClips.LeftHip, new Vector3(-12f, 0f, 0f))
        .Key("LegR", 0f, BystanderClips.RightHip, new Vector3(10f, 0f, 0f));

    /// <summary>The rifle kicks up and the shoulders rock back, then settle into the stance.</summary>
    private static AnimationClip BuildShoot() => new AnimationClip("gunman shoot", 0.4f, loops: false)
        .Key("Torso", 0f, BystanderClips.Hips, new Vector3(4f, 0f, 0f))
        .Key("Torso", 0.06f, BystanderClips.Hips, new Vector3(-3f, 0f, 0f))
        .Key("Torso", 0.4f, BystanderClips.Hips, new Vector3(4f, 0f, 0f))
        .Key("ArmR", 0f, BystanderClips.RightShoulder, AimArmR)
        .Key("ArmR", 0.05f, BystanderClips.RightShoulder, AimArmR + new Vector3(-14f, 0f, 0f))
        .Key("ArmR", 0.4f, BystanderClips.RightShoulder, AimArmR)
        .Key("ForearmR", 0f, BystanderClips.Elbow, new Vector3(-6f, 0f, 0f))
        .Key("ArmL", 0f, BystanderClips.LeftShoulder, AimArmL)
        .Key("ArmL", 0.05f, BystanderClips.LeftShoulder, AimArmL + new Vector3(-12f, 0f, 0f))
        .Key("ArmL", 0.4f, BystanderClips.LeftShoulder, AimArmL)
        .Key("ForearmL", 0f, BystanderClips.Elbow, AimForearmL)
        .Key("Head", 0f, BystanderClips.Neck, new Vector3(6f, 8f, 0f))
        .Key("LegL", 0f, BystanderClips.LeftHip, new Vector3(-12f, 0f, 0f))
        .Key("LegR", 0f, BystanderClips.RightHip, new Vector3(10f, 0f, 0f));
}
