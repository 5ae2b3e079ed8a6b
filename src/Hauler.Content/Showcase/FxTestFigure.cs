/*
 * Builds a person out of coloured boxes and animates it with three looping clips. Build hangs one
 * joint per body part under a root object, then gives that root an animator whose states test the
 * Mode parameter. The clips find the joints by name and key their positions as well as their
 * rotations, so names and pivots must agree between Build and the clips. FxTestCycler sets Mode
 * from outside to switch clips.
 */
using System.Numerics;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Showcase;

/// <summary>A jointed figure of boxes (hips, torso, head, arms and legs pivoting at the shoulders and hips) with idle, walk and wave clips.</summary>
public static class FxTestFigure
{
    /// <summary>The int parameter choosing the clip: 0 idle, 1 walk, 2 wave.</summary>
    public const string Mode = "a";

    /// <summary>
    /// Pivots in the figure's own space, used both to place the joints and in the clips' position
    /// keys; sharing them keeps a limb from shifting when a clip plays.
    /// </summary>
    private static readonly Vector3 LeftShoulder = new(-0.27f, 1.45f, 0f);
    private static readonly Vector3 RightShoulder = new(0.27f, 1.45f, 0f);
    private static readonly Vector3 LeftHip = new(-0.11f, 0.9f, 0f);
    private static readonly Vector3 RightHip = new(0.11f, 0.9f, 0f);

    /// <summary>Builds the figure standing at a point, with its animator.</summary>
    public static SceneObject Build(Vector3 foot)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = foot;
        // Turned so that the figure's +Z side points partly towards -Z, where the test scene's
        // camera stands.
        figure.Transform.EulerAngles = new Vector3(0f, 135f, 0f);
        var shirt = new Color(0.2f, 0.45f, 0.3f);
        var trousers = new Color(0.2f, 0.22f, 0.3f);
        var skin = new Color(0.85f, 0.68f, 0.55f);
        Part(figure, "torso", new Vector3(0f, 0.9f, 0f), new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.6f, 0.24f), shirt);
        Part(figure, "head", new Vector3(0f, 1.5f, 0f), new Vector3(0f, 0.14f, 0f), new Vector3(0.22f, 0.26f, 0.24f), skin);
        Part(figure, "armL", LeftShoulder, new Vector3(0f, -0.3f, 0f), new Vector3(0.11f, 0.62f, 0.12f), shirt);
        Part(figure, "armR", RightShoulder, new Vector3(0f, -0.3f, 0f), new Vector3(0.11f, 0.62f, 0.12f), shirt);
        // The box is 0.9 tall and centred 0.45 below a hip at 0.9, so the sole rests at height 0,
        // the foot point given to Build.
        Part(figure, "legL", LeftHip, new Vector3(0f, -0.45f, 0f), new Vector3(0.15f, 0.9f, 0.16f), trousers);
        Part(figure, "legR", RightHip, new Vector3(0f, -0.45f, 0f), new Vector3(0.15f, 0.9f, 0.16f), trousers);

        figure.AddComponent<Animator>(a =>
        {
            a.AddState(Walk(), AnimatorCondition.IntEquals(Mode, 1));
            a.AddState(Wave(), AnimatorCondition.IntEquals(Mode, 2));
            // Idle carries no condition, unlike the two states before it, which need Mode to be 1
            // or 2.
            a.AddState(Idle());
        });
        return figure;
    }

    /// <summary>
    /// The last key equals the first, so the head's turn to 15 degrees and back repeats without a
    /// jump.
    /// </summary>
    private static AnimationClip Idle() => new AnimationClip("idle", 2f, loops: true)
        .Key("head", 0f, new Vector3(0f, 1.5f, 0f), Vector3.Zero)
        .Key("head", 1f, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 15f, 0f))
        .Key("head", 2f, new Vector3(0f, 1.5f, 0f), Vector3.Zero);

    private static AnimationClip Walk()
    {
        var clip = new AnimationClip("walk", 1f, loops: true);
        for (var i = 0; i <= 4; i++)
        {
            var time = i * 0.25f;
            // For i from 0 to 4 this gives 0, 30, 0, -30, 0 degrees, so the loop closes on its
            // starting pose. Each arm takes the opposite sign to the leg on its own side, as in a
            // natural stride.
            var swing = MathF.Sin(i * MathF.PI / 2f) * 30f;
            clip.Key("legL", time, LeftHip, new Vector3(swing, 0f, 0f))
                .Key("legR", time, RightHip, new Vector3(-swing, 0f, 0f))
                .Key("armL", time, LeftShoulder, new Vector3(-swing, 0f, 0f))
                .Key("armR", time, RightShoulder, new Vector3(swing, 0f, 0f));
        }

        return clip;
    }

    private static AnimationClip Wave()
    {
        var clip = new AnimationClip("wave", 1.2f, loops: true);
        for (var i = 0; i <= 4; i++)
        {
            // Alternates between 130 and 170 degrees about Z, which lifts the hanging arm above
            // the shoulder; even keys, the first and last among them, share 130 so the loop joins
            // up.
            clip.Key("armR", i * 0.3f, RightShoulder, new Vector3(0f, 0f, 150f + (i % 2 == 0 ? -20f : 20f)));
        }

        return clip.Key("armL", 0f, LeftShoulder, new Vector3(0f, 0f, -8f));
    }

    /// <summary>A joint at a pivot with a box hanging from it, so that turning the joint swings the box about the pivot.</summary>
    private static void Part(SceneObject figure, string name, Vector3 pivot, Vector3 boxCenter, Vector3 size, Color color)
    {
        // The joint takes the name that the clips' keys refer to.
        var joint = new SceneObject(name, figure);
        joint.Transform.LocalPosition = pivot;
        joint.Transform.LocalRotation = Quaternion.Identity;
        var builder = new MeshBuilder { Color = color };
        builder.AddBox(boxCenter, size);
        joint.AddComponent<MeshRenderer>(r => r.Mesh = builder.ToMesh(name));
    }
}
