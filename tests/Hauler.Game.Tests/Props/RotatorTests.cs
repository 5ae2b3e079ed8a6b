/*
 * Checks rotation speed, axis, and local against world turning by comparing the object's rotation
 * after a counted number of frames with one built from an axis and an angle. At 50 frames a second
 * a speed of 1 turns 7.2 degrees a frame. The timed tests step one frame first, and the counts
 * start after it.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class RotatorTests
{
    /// <summary>
    /// Degrees are speed x 360 x frames / 50, less whole turns: 2 x 360 x 30 / 50 = 432, which is
    /// 72. A negative speed turns the other way.
    /// </summary>
    public static TheoryData<RotationAxis, float, int, float> Turns => new()
    {
        // Axis, revolutions per second, frames at 50 a second after the first, degrees turned.
        { RotationAxis.y, 1f, 25, 180f },
        { RotationAxis.y, 1f, 50, 0f },
        { RotationAxis.x, 2f, 5, 72f },
        { RotationAxis.x, 2f, 25, 0f },
        { RotationAxis.z, 2f, 30, 72f },
        { RotationAxis.y, 0.25f, 50, 90f },
        { RotationAxis.y, -1f, 10, -72f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_object_turns_about_its_axis_at_the_given_revolutions_per_second(RotationAxis axis, float speed, int frames, float degrees)
    {
        var host = HeadlessHost.Create(1f / 50f);
        var sign = new SceneObject("sign");
        // The sign starts unrotated, so turning about its own axis and about the world's gives the
        // same result and the local setting does not matter here.
        sign.AddComponent<Rotator>(r =>
        {
            r.rotationAxis = axis;
            r.rotateSpeed = speed;
        });
        host.Step();

        host.Step(frames);

        PropRotationAssert.Near(PropRotationAssert.About(AxisOf(axis), degrees), sign.Transform.Rotation);
    }

    [Fact]
    public void A_speed_of_two_makes_a_full_turn_every_half_second()
    {
        var host = HeadlessHost.Create(1f / 50f);
        var sign = new SceneObject("sign");
        // The axis is left at its default, which the last assertion shows to be Y.
        sign.AddComponent<Rotator>(r => r.rotateSpeed = 2f);
        host.Step();

        // Checking eight turns in a row shows that error does not build up from one turn to the
        // next.
        for (var i = 0; i < 8; i++)
        {
            host.Step(25);
            PropRotationAssert.Near(Quaternion.Identity, sign.Transform.Rotation);
        }

        // Six frames at 14.4 degrees each show that the object really turns between the checks.
        host.Step(6);
        PropRotationAssert.Near(PropRotationAssert.About(Vector3.UnitY, 86.4f), sign.Transform.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_local_rotator_turns_about_its_own_axis_and_a_world_one_about_the_world_axis(bool local)
    {
        var host = HeadlessHost.Create(1f / 50f);
        // A quarter turn about Z lays the object's own Y axis flat, so the local and world results
        // differ.
        var tilt = PropRotationAssert.About(Vector3.UnitZ, 90f);
        var sign = new SceneObject("sign");
        sign.Transform.Rotation = tilt;
        sign.AddComponent<Rotator>(r =>
        {
            r.rotationAxis = RotationAxis.y;
            r.local = local;
        });
        host.Step();

        host.Step(12);

        // 12 frames of a second-long turn are 86.4 degrees.
        var turn = PropRotationAssert.About(Vector3.UnitY, 86.4f);
        // A quaternion product applies its right-hand side first, so tilt * turn spins within the
        // tilted frame and turn * tilt spins about the world's Y.
        PropRotationAssert.Near(local ? tilt * turn : turn * tilt, sign.Transform.Rotation);
    }

    [Theory]
    [InlineData((RotationAxis)3, 1f)]
    [InlineData(RotationAxis.y, 0f)]
    public void An_unknown_axis_or_no_speed_leaves_the_object_still(RotationAxis axis, float speed)
    {
        var host = HeadlessHost.Create();
        var sign = new SceneObject("sign");
        // Starting from 30 degrees tells staying still apart from being reset to no rotation.
        sign.Transform.Rotation = PropRotationAssert.About(Vector3.UnitX, 30f);
        sign.AddComponent<Rotator>(r =>
        {
            r.rotationAxis = axis;
            r.rotateSpeed = speed;
        });

        // 1.3 s is not a whole number of turns at a speed of 1, so an object that did turn would
        // not end where it began.
        host.StepSeconds(1.3f);

        PropRotationAssert.Near(PropRotationAssert.About(Vector3.UnitX, 30f), sign.Transform.Rotation, 0.01f);
    }

    /// <summary>
    /// Z shares the fallback arm, so an unnamed axis value would be treated as Z.
    /// </summary>
    private static Vector3 AxisOf(RotationAxis axis) => axis switch
    {
        RotationAxis.x => Vector3.UnitX,
        RotationAxis.y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
