/*
 * Instantiates bystanders from their template on a headless host and samples their joints while
 * the clips play. Clip choice is checked by name; waving, walking and looking about are checked
 * from joint positions and directions over many samples, since a single pose proves no movement.
 * Joint() finds the named bones and fails the test if one is missing.
 */
using System.Numerics;
using Hauler.Content.Templates.Props;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Content.Tests.Props;

public sealed class BystanderTemplateTests
{
    /// <summary>
    /// Runs at 50 steps a second. xUnit builds a new instance of the class for each test case, so
    /// no case sees another's people.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create(1f / 50f);

    [Theory]
    [InlineData(AnimEnum.Anim1, "idle")]
    [InlineData(AnimEnum.Anim2, "wave")]
    [InlineData(AnimEnum.Anim3, "phone")]
    [InlineData(AnimEnum.Anim4, "walk")]
    public void Each_start_animation_plays_its_own_clip(AnimEnum start, string clip)
    {
        var person = BystanderTemplate.Create(BystanderLook.Wardrobe[0], start).Instantiate();
        host.StepSeconds(0.5f);

        Assert.Equal(clip, person.GetComponentInChildren<Animator>()!.CurrentClip!.Name);
    }

    [Fact]
    public void A_waving_bystander_holds_a_hand_above_the_head_and_shakes_it()
    {
        var person = BystanderTemplate.Create(BystanderLook.Wardrobe[1], AnimEnum.Anim2).Instantiate(new Vector3(5f, 0.15f, 5f), Quaternion.Identity);
        var head = Joint(person, "Head");
        var hand = Joint(person, "ForearmR");
        var heights = new List<float>();
        var sideways = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            host.StepSeconds(0.1f);
            // Takes a point 0.3 below the forearm joint in the joint's own space, so it swings
            // with the arm, and measures its height from the head joint.
            heights.Add(hand.TransformPoint(new Vector3(0f, -0.3f, 0f)).Y - head.Position.Y);
            sideways.Add(hand.TransformPoint(new Vector3(0f, -0.3f, 0f)).X);
        }

        // The first three samples, up to 0.3 seconds, are left out while the arm is still coming
        // up; the other nine must stay raised.
        Assert.All(heights.Skip(3), height => Assert.True(height > 0.1f, $"the hand is {height:0.00} m from the neck"));
        Assert.True(sideways.Skip(3).Max() - sideways.Skip(3).Min() > 0.1f, "the hand moves from side to side");
    }

    [Fact]
    public void A_walking_bystander_swings_its_legs_opposite_each_other_and_an_idle_one_looks_about()
    {
        var walker = BystanderTemplate.Create(BystanderLook.Wardrobe[2], AnimEnum.Anim4).Instantiate();
        var idler = BystanderTemplate.Create(BystanderLook.Wardrobe[3], AnimEnum.Anim1).Instantiate(new Vector3(3f, 0f, 0f), Quaternion.Identity);
        host.StepSeconds(0.5f);
        var lookedAt = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            host.StepSeconds(0.25f);
            // Turns the leg's downward direction into world space; the sign of Z tells whether the
            // foot is in front or behind.
            var left = Joint(walker, "LegL").TransformDirection(-Vector3.UnitY).Z;
            var right = Joint(walker, "LegR").TransformDirection(-Vector3.UnitY).Z;
            // Opposite signs give a product below zero: 0.3 and -0.3 make -0.09, while 0.3 and 0.3
            // make 0.09 and fail. The small margin covers legs passing close to vertical.
            Assert.True(left * right <= 1e-3f, "one foot forward while the other is back");
            // Yaw in degrees: 0 when facing +Z, positive towards +X.
            lookedAt.Add(MathF.Atan2(Joint(idler, "Head").Forward.X, Joint(idler, "Head").Forward.Z) * MathX.Rad2Deg);
        }

        Assert.True(lookedAt.Max() > 15f && lookedAt.Min() < -10f, "the idle head turns both ways");
    }

    private static Transform Joint(SceneObject person, string name)
    {
        var found = Find(person.Transform, name);
        Assert.NotNull(found);
        return found;
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null. The starting transform's own name
    /// is not compared.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
