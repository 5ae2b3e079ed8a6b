/*
 * Holds the joint positions of the jointed figure and the four looping clips that move it.
 * AddStates registers the clips with an animator, and each is built once on first use. The
 * gunman's template and clips use the same joint positions, so a change here alters those figures
 * too. Every key gives a part's position as well as its rotation, so it must repeat the joint
 * offset even when only the angle changes.
 */
using System.Numerics;
using Hauler.Content.Art.Props;
using Hauler.Engine.Animation;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>
/// A bystander's four idle animations, chosen by the animator's int "a": 0 stands and looks about, 1 waves,
/// 2 talks on the phone, 3 walks on the spot. The clips are shared by every bystander.
/// </summary>
internal static class BystanderClips
{
    /// <summary>
    /// Each position is in the space of the part's parent: hips and leg joints from the figure,
    /// neck and shoulders from the torso, elbow from the upper arm. Left is -X.
    /// </summary>
    public static readonly Vector3 Hips = new(0f, BystanderModel.HipHeight, 0f);
    public static readonly Vector3 Neck = new(0f, BystanderModel.NeckHeight, 0f);
    public static readonly Vector3 LeftShoulder = new(-BystanderModel.ShoulderWidth, BystanderModel.ShoulderHeight, 0f);
    public static readonly Vector3 RightShoulder = new(BystanderModel.ShoulderWidth, BystanderModel.ShoulderHeight, 0f);
    public static readonly Vector3 Elbow = new(0f, -BystanderModel.UpperArmLength, 0f);
    public static readonly Vector3 LeftHip = new(-BystanderModel.HipWidth, BystanderModel.HipHeight, 0f);
    public static readonly Vector3 RightHip = new(BystanderModel.HipWidth, BystanderModel.HipHeight, 0f);

    /// <summary>
    /// Reading Value builds a clip the first time only. AddStates reads all four, so the first
    /// bystander pays for the whole set.
    /// </summary>
    private static readonly Lazy<AnimationClip> IdleClip = new(BuildIdle);
    private static readonly Lazy<AnimationClip> WaveClip = new(BuildWave);
    private static readonly Lazy<AnimationClip> PhoneClip = new(BuildPhone);
    private static readonly Lazy<AnimationClip> WalkClip = new(BuildWalk);

    /// <summary>Adds the four states to an animator, by the value of "a"; anything else plays the first.</summary>
    public static void AddStates(Animator animator)
    {
        // Idle comes last with no condition, which makes it the fallback for 0 and for values
        // outside 1 to 3.
        animator.AddState(WaveClip.Value, AnimatorCondition.IntEquals(AIScript.AnimationParameter, 1));
        animator.AddState(PhoneClip.Value, AnimatorCondition.IntEquals(AIScript.AnimationParameter, 2));
        animator.AddState(WalkClip.Value, AnimatorCondition.IntEquals(AIScript.AnimationParameter, 3));
        animator.AddState(IdleClip.Value);
    }

    /// <summary>
    /// Every moving part returns at 4 seconds to its pose at 0, so the loop has no visible jump.
    /// The head looks one way at 1 second and the other at 3, passing through the centre between
    /// them.
    /// </summary>
    private static AnimationClip BuildIdle() => new AnimationClip("idle", 4f, loops: true)
        .Key("Torso", 0f, Hips, Vector3.Zero)
        .Key("Torso", 2f, Hips, new Vector3(2f, 0f, 0f))
        .Key("Torso", 4f, Hips, Vector3.Zero)
        .Key("Head", 0f, Neck, Vector3.Zero)
        .Key("Head", 1f, Neck, new Vector3(0f, 28f, 0f))
        .Key("Head", 2f, Neck, Vector3.Zero)
        .Key("Head", 3f, Neck, new Vector3(4f, -22f, 0f))
        .Key("Head", 4f, Neck, Vector3.Zero)
        .Key("ArmL", 0f, LeftShoulder, new Vector3(0f, 0f, -5f))
        .Key("ArmL", 2f, LeftShoulder, new Vector3(-4f, 0f, -7f))
        .Key("ArmL", 4f, LeftShoulder, new Vector3(0f, 0f, -5f))
        .Key("ArmR", 0f, RightShoulder, new Vector3(0f, 0f, 5f))
        .Key("ArmR", 2f, RightShoulder, new Vector3(-4f, 0f, 7f))
        .Key("ArmR", 4f, RightShoulder, new Vector3(0f, 0f, 5f));

    /// <summary>
    /// Swings the raised right arm while the left arm and head hold a single key.
    /// </summary>
    private static AnimationClip BuildWave()
    {
        var clip = new AnimationClip("wave", 1.2f, loops: true)
            .Key("ArmL", 0f, LeftShoulder, new Vector3(0f, 0f, -5f))
            .Key("Head", 0f, Neck, new Vector3(-6f, 8f, 0f));
        // Five keys cover four intervals of 0.3 seconds, so the last lands on the clip's 1.2
        // second end. Its index is even like the first, giving the same pose and a smooth loop.
        for (var i = 0; i <= 4; i++)
        {
            // The forearm swings the full 28 degrees each way and the upper arm only a quarter of
            // that: 148 on even keys, 162 on odd ones.
            var swing = i % 2 == 0 ? -28f : 28f;
            clip.Key("ArmR", i * 0.3f, RightShoulder, new Vector3(0f, 0f, 155f + (swing * 0.25f)))
                .Key("ForearmR", i * 0.3f, Elbow, new Vector3(0f, 0f, swing));
        }

        return clip;
    }

    /// <summary>
    /// The right arm has one key and stays at the ear, while the left arm, head and torso drift to
    /// a second pose at 2.5 seconds and back.
    /// </summary>
    private static AnimationClip BuildPhone() => new AnimationClip("phone", 5f, loops: true)
        .Key("ArmR", 0f, RightShoulder, new Vector3(-30f, 0f, 28f))
        .Key("ForearmR", 0f, Elbow, new Vector3(-140f, 0f, -20f))
        .Key("ArmL", 0f, LeftShoulder, new Vector3(0f, 0f, -6f))
        .Key("ArmL", 2.5f, LeftShoulder, new Vector3(-25f, 0f, -12f))
        .Key("ArmL", 5f, LeftShoulder, new Vector3(0f, 0f, -6f))
        .Key("Head", 0f, Neck, new Vector3(0f, 0f, -10f))
        .Key("Head", 2.5f, Neck, new Vector3(8f, 20f, -10f))
        .Key("Head", 5f, Neck, new Vector3(0f, 0f, -10f))
        .Key("Torso", 0f, Hips, new Vector3(0f, 0f, 0f))
        .Key("Torso", 2.5f, Hips, new Vector3(0f, 12f, 0f))
        .Key("Torso", 5f, Hips, new Vector3(0f, 0f, 0f));

    private static AnimationClip BuildWalk()
    {
        var clip = new AnimationClip("walk", 1f, loops: true);
        for (var i = 0; i <= 4; i++)
        {
            var time = i * 0.25f;
            // Gives 0, 26, 0, -26 and practically 0 over the five keys, one full stride that
            // closes on itself. Legs take opposite signs, and each arm swings against the leg on
            // its own side.
            var swing = MathF.Sin(i * MathF.PI / 2f) * 26f;
            // Lifts the body by 0.025 on the odd keys, when the legs are furthest apart. Hips and
            // torso both need the offset because they share a parent space; the arms follow the
            // torso, so adding it to them would count it twice.
            var bob = new Vector3(0f, i % 2 == 0 ? 0f : 0.025f, 0f);
            clip.Key("LegL", time, LeftHip + bob, new Vector3(-swing, 0f, 0f))
                .Key("LegR", time, RightHip + bob, new Vector3(swing, 0f, 0f))
                .Key("Torso", time, Hips + bob, new Vector3(3f, 0f, 0f))
                .Key("ArmL", time, LeftShoulder, new Vector3(swing, 0f, -5f))
                .Key("ArmR", time, RightShoulder, new Vector3(-swing, 0f, 5f))
                .Key("ForearmL", time, Elbow, new Vector3(-20f, 0f, 0f))
                .Key("ForearmR", time, Elbow, new Vector3(-20f, 0f, 0f));
        }

        return clip;
    }
}
