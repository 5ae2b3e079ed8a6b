/*
 * Drives an Animator on a small headless figure and checks which clip it plays and which pose it
 * leaves on the joints. Build makes the host, a body with torso, arm and head, and five clips with
 * their conditions; a test then sets parameters or triggers, steps the host and reads the result.
 * Parameters take effect through the stepping, so assertions follow a Step. The ProcessState
 * collection keeps these tests from running in parallel with others in it, because scene objects
 * reach the engine without being handed the host.
 */
using System.Numerics;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Animation;

[Collection("ProcessState")]
public sealed class AnimatorTests
{
    /// <summary>
    /// Step counts below are durations in sixtieths of a second: 6 steps are 0.1 s and 12 steps are
    /// 0.2 s, the length of the fade.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Keys_are_interpolated_and_a_looping_clip_wraps()
    {
        var clip = new AnimationClip("swing", 1f, loops: true)
            .Key("arm", 0f, Vector3.Zero, Vector3.Zero)
            .Key("arm", 0.5f, new Vector3(0f, 1f, 0f), new Vector3(90f, 0f, 0f))
            .Key("arm", 1f, Vector3.Zero, Vector3.Zero);

        var track = clip.Track("arm")!;
        Assert.Equal(0.5f, track.Sample(clip.ClipTime(0.25f)).Position.Y, 4);
        // 1.5 s wraps to 0.5 s in the one-second loop, which is the middle key at height 1; 0.25 s
        // above lies halfway to it. The clip that does not loop clamps instead, so 7 s reads as
        // its end, 1 s.
        Assert.Equal(1f, track.Sample(clip.ClipTime(1.5f)).Position.Y, 4);
        Assert.Equal(0.5f, new AnimationClip("once", 1f, loops: false).ClipTime(0.5f), 4);
        Assert.Equal(1f, new AnimationClip("once", 1f, loops: false).ClipTime(7f), 4);
    }

    /// <summary>
    /// The value 9 matches no condition and so falls back to idle. The 30 steps last 0.5 s, well
    /// past the 0.2 s fade, so the arm's X is the pure value of the chosen clip: 1 for wave and 0
    /// for the others.
    /// </summary>
    [Theory]
    [InlineData(0, "idle")]
    [InlineData(1, "walk")]
    [InlineData(2, "wave")]
    [InlineData(9, "idle")]
    public void The_int_parameter_chooses_the_state(int a, string expected)
    {
        var (host, figure) = Build();

        figure.Animator.SetInt("a", a);
        host.Step(30);

        Assert.Equal(expected, figure.Animator.CurrentClip!.Name);
        Assert.Equal(expected == "wave" ? 1f : 0f, figure.Arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_change_of_state_cross_fades()
    {
        var (host, figure) = Build();
        host.Step(10);

        figure.Animator.SetInt("a", 2);
        // Six steps are half of the 0.2 s fade from X = 0 to X = 1, so the arm should be near 0.5;
        // the wide range tolerates a frame more or less and the shape of the fade. Twelve more
        // steps carry it past the end.
        host.Step(6);
        var halfway = figure.Arm.LocalPosition.X;
        host.Step(12);

        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.Equal(1f, figure.Arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_trigger_plays_its_one_shot_and_returns_to_the_state_the_parameters_choose()
    {
        var (host, figure) = Build();
        figure.Animator.SetBool("armed", true);
        host.Step(20);
        Assert.Equal("aim", figure.Animator.CurrentClip!.Name);

        figure.Animator.SetTrigger("shoot");
        host.Step(2);
        Assert.True(figure.Animator.IsPlayingOneShot);
        Assert.Equal("fire", figure.Animator.CurrentClip!.Name);

        // The fire clip lasts 0.3 s, so 0.6 s leaves room for its end and the fade back. "armed"
        // is still true, hence aim and not idle.
        host.StepSeconds(0.6f);
        Assert.False(figure.Animator.IsPlayingOneShot);
        Assert.Equal("aim", figure.Animator.CurrentClip!.Name);

        figure.Animator.SetBool("armed", false);
        host.Step(2);
        Assert.Equal("idle", figure.Animator.CurrentClip!.Name);
    }

    [Fact]
    public void A_trigger_without_a_clip_changes_nothing_and_joints_without_tracks_keep_their_pose()
    {
        var (host, figure) = Build();
        host.Step(5);

        // Build registers no clip for "jump", so the trigger must pass without a one-shot or an
        // error.
        figure.Animator.SetTrigger("jump");
        host.Step(5);

        Assert.Equal("idle", figure.Animator.CurrentClip!.Name);
        Assert.False(figure.Animator.IsPlayingOneShot);
        Assert.Equal(new Vector3(0f, 1.6f, 0f), figure.Head.LocalPosition);
    }

    [Fact]
    public void A_walking_figure_allocates_nothing_per_frame()
    {
        var (host, figure) = Build();
        figure.Animator.SetInt("a", 1);
        // A second of warm-up lets first-use allocations happen before the counter is read.
        host.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Integer division gives 0, 1 and 2 for 40 frames each, so the measured stretch covers
            // idle, walk, wave and the fades between them; the one-shot at frame 50 falls into the
            // walk.
            figure.Animator.SetInt("a", i / 40);
            if (i == 50)
            {
                figure.Animator.SetTrigger("shoot");
            }

            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Clip tracks find their joint by the scene object's name, here "arm" two levels below the
    /// animator. The head has no track in these clips, which lets a test check that its pose is
    /// left alone.
    /// </summary>
    private static (HeadlessHost Host, Figure Figure) Build()
    {
        var host = HeadlessHost.Create(Frame);
        var body = new SceneObject("figure");
        var torso = new SceneObject("torso", body);
        var arm = new SceneObject("arm", torso);
        var head = new SceneObject("head", torso);
        head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var idle = new AnimationClip("idle", 1f, loops: true).Key("arm", 0f, Vector3.Zero, Vector3.Zero);
        var walk = new AnimationClip("walk", 1f, loops: true).Key("arm", 0f, Vector3.Zero, new Vector3(30f, 0f, 0f));
        var wave = new AnimationClip("wave", 1f, loops: true).Key("arm", 0f, Vector3.UnitX, Vector3.Zero);
        var aim = new AnimationClip("aim", 1f, loops: true).Key("arm", 0f, Vector3.UnitZ, Vector3.Zero);
        var fire = new AnimationClip("fire", 0.3f, loops: false).Key("arm", 0f, Vector3.UnitZ, Vector3.Zero).Key("arm", 0.3f, Vector3.UnitZ * 0.8f, Vector3.Zero);
        var animator = body.AddComponent<Animator>(a =>
        {
            a.FadeSeconds = 0.2f;
            a.AddState(aim, AnimatorCondition.BoolIs("armed", true));
            a.AddState(walk, AnimatorCondition.IntEquals("a", 1));
            a.AddState(wave, AnimatorCondition.IntEquals("a", 2));
            // Idle has no condition and is added last, so it is what remains when armed is false
            // and "a" is neither 1 nor 2.
            a.AddState(idle);
            a.AddTrigger("shoot", fire);
        });
        return (host, new Figure(animator, arm.Transform, head.Transform));
    }

    private sealed record Figure(Animator Animator, Transform Arm, Transform Head);
}
