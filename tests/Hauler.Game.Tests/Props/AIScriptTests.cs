/*
 * Checks how the start animation chosen on the script reaches an animator on a child object.
 * Bystander builds a small figure whose animator has one looping clip for each value from 0 to 3
 * of the script's int parameter. The tests step the host and then read the int and the current
 * clip back.
 */
using System.Numerics;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class AIScriptTests
{
    /// <summary>
    /// The last row casts 9 into the enum and expects index 0 and the first clip, as Anim1 gives.
    /// </summary>
    [Theory]
    [InlineData(AnimEnum.Anim1, 0, "first")]
    [InlineData(AnimEnum.Anim2, 1, "second")]
    [InlineData(AnimEnum.Anim3, 2, "third")]
    [InlineData(AnimEnum.Anim4, 3, "fourth")]
    [InlineData((AnimEnum)9, 0, "first")]
    public void The_chosen_animation_sets_the_animator_int_a_and_its_clip_plays(AnimEnum start, int index, string clip)
    {
        var host = HeadlessHost.Create();
        var animator = Bystander(start);

        host.Step(2);

        Assert.Equal(index, animator.GetInt(AIScript.AnimationParameter));
        Assert.Equal(clip, animator.CurrentClip!.Name);
    }

    [Fact]
    public void Random_picks_each_of_the_four_animations_with_equal_chance()
    {
        var host = HeadlessHost.Create();
        var animators = new List<Animator>();
        for (var i = 0; i < 800; i++)
        {
            animators.Add(Bystander(AnimEnum.Random));
        }

        host.Step();

        var counts = new int[4];
        foreach (var animator in animators)
        {
            // An index outside 0 to 3 would throw here, so the tally also checks the range.
            counts[animator.GetInt(AIScript.AnimationParameter)]++;
        }

        // 200 expected each; the bounds are about four standard deviations wide.
        Assert.All(counts, count => Assert.InRange(count, 150, 250));
    }

    /// <summary>A bystander whose animator, on a child, plays a clip named after each value of "a".</summary>
    private static Animator Bystander(AnimEnum start)
    {
        var root = new SceneObject("bystander");
        root.AddComponent<AIScript>(a => a.startAnimation = start);
        var figure = new SceneObject("figure", root);
        // The clips key a child by the name head, so the figure has one.
        _ = new SceneObject("head", figure);
        return figure.AddComponent<Animator>(a =>
        {
            var names = (ReadOnlySpan<string>)["first", "second", "third", "fourth"];
            for (var i = 0; i < names.Length; i++)
            {
                // Each state asks for its own index, so just one can match: a value of 2 plays
                // "third".
                var clip = new AnimationClip(names[i], 1f, loops: true).Key("head", 0f, Vector3.UnitY, new Vector3(0f, i * 10f, 0f));
                a.AddState(clip, AnimatorCondition.IntEquals(AIScript.AnimationParameter, i));
            }
        });
    }
}
