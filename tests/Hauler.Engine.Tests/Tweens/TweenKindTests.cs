/*
 * Runs each kind of tween on a fresh host and checks the value it writes at chosen moments. One
 * table-driven test covers moves, scales, fades, tints, rotations and vector values at half time
 * and after the end. The others look at turns about an axis, at the sequence of values handed to a
 * callback and at refused lengths. The expected values rely on tweens being linear when no ease is
 * set.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Tweening;

public sealed class TweenKindTests
{
    private const float Frame = 1f / 16f;

    [Theory]
    [InlineData("move", 2f, 4f)]
    [InlineData("move local", 1f, 2f)]
    [InlineData("scale", 2f, 3f)]
    [InlineData("fade", 0.5f, 0f)]
    [InlineData("tint", 0.5f, 0f)]
    [InlineData("rotate", 180f, 0f)]
    [InlineData("rotate local", 45f, 90f)]
    [InlineData("vector value", -150f, -300f)]
    public void Each_kind_is_halfway_at_half_time_and_at_its_end_value_after(string kind, float halfway, float end)
    {
        var host = HeadlessHost.Create(Frame);
        var parent = new SceneObject("parent");
        // Lifts the parent so that world and local positions differ: the item stands at y 10 in
        // the world and y 0 locally.
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        var item = new SceneObject("item", parent);
        var swatch = item.AddComponent<Swatch>();
        var vector = Vector3.Zero;
        // Only the arm that matches runs, so each case starts a single tween and gets back the
        // function that reads its result.
        Func<float> read = kind switch
        {
            "move" => Start(() => Tweens.Move(item.Transform, new Vector3(4f, 10f, 0f), 1f), () => item.Transform.Position.X),
            "move local" => Start(() => Tweens.MoveLocal(item.Transform, new Vector3(2f, 0f, 0f), 1f), () => item.Transform.LocalPosition.X),
            "scale" => Start(() => Tweens.Scale(item.Transform, new Vector3(3f), 1f), () => item.Transform.LocalScale.Z),
            "fade" => Start(() => Tweens.Fade(swatch, 0f, 1f), () => swatch.Alpha),
            "tint" => Start(() => Tweens.Tint(swatch, new Color(0f, 0f, 0f, 1f), 1f), () => swatch.Color.G),

            // Euler tweens run angle by angle, so 0 to 360 passes 180 instead of standing still.
            "rotate" => Start(() => Tweens.Rotate(item.Transform, new Vector3(0f, 360f, 0f), 1f), () => item.Transform.EulerAngles.Y),
            "rotate local" => Start(() => Tweens.RotateLocal(item.Transform, new Vector3(0f, 90f, 0f), 1f), () => item.Transform.LocalEulerAngles.Y),
            "vector value" => Start(() => Tweens.Value(Vector3.Zero, new Vector3(0f, -300f, 0f), 1f, v => vector = v), () => vector.Y),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown kind"),
        };

        host.StepSeconds(0.5f);
        Assert.Equal(halfway, read(), 3);
        // Takes the total to 1.25 s, past the one-second length, to show that the value stays at
        // its end. A rotation to 360 degrees reads back as 0, being the same orientation.
        host.StepSeconds(0.75f);
        Assert.Equal(end, read(), 3);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_turn_about_the_own_axis_differs_from_one_about_the_world_axis()
    {
        var host = HeadlessHost.Create(Frame);
        var own = new SceneObject("own");
        var world = new SceneObject("world");
        // Without this yaw the own X axis and the world X axis would coincide and both turns would
        // look alike.
        own.Transform.EulerAngles = world.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Tweens.Turn(own.Transform, Vector3.UnitX, 90f, 1f, aboutOwnAxis: true);
        Tweens.Turn(world.Transform, Vector3.UnitX, 90f, 1f, aboutOwnAxis: false);

        host.StepSeconds(1f);

        // Facing +X, a pitch about the own right axis tips the nose down; a turn about world X leaves it on X.
        AssertNear(new Vector3(0f, -1f, 0f), own.Transform.Forward);
        AssertNear(Vector3.UnitX, world.Transform.Forward);
    }

    [Fact]
    public void A_full_turn_spins_through_every_quarter()
    {
        var host = HeadlessHost.Create(Frame);
        var spinner = new SceneObject("spinner");
        // A full turn ends in the orientation it began with, so blending only between the start
        // and end rotations would not move at all. The quarters show that the angle itself runs:
        // forward goes from +Z to +X at 90 degrees, to -Z at 180 and back to +Z at 360.
        Tweens.Turn(spinner.Transform, Vector3.UnitY, 360f, 1f, aboutOwnAxis: false);

        host.StepSeconds(0.25f);
        AssertNear(Vector3.UnitX, spinner.Transform.Forward);
        host.StepSeconds(0.25f);
        AssertNear(-Vector3.UnitZ, spinner.Transform.Forward);
        host.StepSeconds(0.5f);
        AssertNear(Vector3.UnitZ, spinner.Transform.Forward);
    }

    [Fact]
    public void A_value_tween_hands_every_step_its_value_and_ends_on_the_target()
    {
        var host = HeadlessHost.Create(Frame);
        var seen = new List<float>();
        Tweens.Value(1000f, 1500f, 1f, seen.Add);

        host.StepSeconds(1.5f);

        // One second is 16 frames, and the 8 frames after the end call nothing. The start value is
        // not handed over: the first call gets 1000 + 500 / 16 = 1031.25.
        Assert.Equal(16, seen.Count);
        Assert.Equal(1031.25f, seen[0], 2);
        // Compared without tolerance, because the last step must give the target itself and not a
        // value close to it.
        Assert.Equal(1500f, seen[^1]);
        Assert.Equal(seen.Order(), seen);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_length_below_zero_is_refused(float seconds)
    {
        HeadlessHost.Create(Frame);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Value(0f, 1f, seconds, _ => { }));
        Assert.Equal("seconds", error.ParamName);
    }

    /// <summary>
    /// Starts the tween and returns the reader unread, so each switch arm can do both in one
    /// expression and the value is read after the host has stepped.
    /// </summary>
    private static Func<float> Start(Func<TweenHandle> start, Func<float> read)
    {
        start();
        return read;
    }

    /// <summary>
    /// Allows a thousandth, since rotations leave small rounding errors. A NaN in the actual vector
    /// makes the comparison false and fails the assertion.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
