/*
 * Checks the angle, rotation, interpolation, rounding and noise helpers of MathX by comparing
 * results with known values. Angles are in degrees, with X as pitch, Y as yaw and Z as roll,
 * forward as +Z and up as +Y. The functions are called directly, so no host is created and nothing
 * is shared between tests.
 */
using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Core;

public sealed class MathXTests
{
    /// <summary>
    /// The pitches stay within 90 degrees of level (350 is -10), because beyond that another set of
    /// three angles describes the same rotation and would be read back instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(10f, 200f, 0f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 0f, 30f)]
    [InlineData(20f, 300f, 340f)]
    [InlineData(80f, 123f, 5f)]
    public void Euler_angles_come_back_as_set_in_0_to_360(float pitch, float yaw, float roll)
    {
        var back = MathX.ToEuler(MathX.FromEuler(pitch, yaw, roll));

        Assert.Equal(pitch, back.X, 0.01f);
        Assert.Equal(yaw, back.Y, 0.01f);
        Assert.Equal(roll, back.Z, 0.01f);
    }

    /// <summary>
    /// Whole turns drop out, so 725 - 2 × 360 = 5, and negative angles come back from the top, so
    /// -0.5 reads as 359.5.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.5f, 359.5f)]
    public void Angles_outside_the_range_read_back_wrapped(float yaw, float expected) =>
        Assert.Equal(expected, MathX.ToEuler(MathX.FromEuler(0f, yaw, 0f)).Y, 0.01f);

    [Fact]
    public void A_positive_yaw_turns_forward_toward_the_right_and_positive_pitch_looks_down()
    {
        // A quarter turn of yaw takes +Z to +X. The pitch test needs just the sign: a positive
        // angle lowers the forward vector.
        var yawed = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0f, 90f, 0f));
        var pitched = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(30f, 0f, 0f));

        Assert.Equal(1f, yawed.X, 1e-5f);
        Assert.True(pitched.Y < 0f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_and_keeps_up_upward()
    {
        var rotation = MathX.LookRotation(new Vector3(1f, 0f, 1f));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        Assert.Equal(Vector3.Normalize(new Vector3(1f, 0f, 1f)).X, forward.X, 1e-5f);
        Assert.Equal(1f, up.Y, 1e-5f);
        Assert.Equal(45f, MathX.ToEuler(rotation).Y, 0.01f);
        // Straight down is parallel to the up axis, so up gives no sideways direction here; the
        // result must still be a pitch of 90 degrees.
        Assert.Equal(90f, MathX.ToEuler(MathX.LookRotation(-Vector3.UnitY)).X, 0.01f);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, so halfway is 360, which is not wrapped to 0. From 10
    /// to 350 it is -20, and halfway is 0. A t of 2 is clamped to 1 and gives the target, 90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(170f, -170f, 0.5f, 180f)]
    public void Angles_interpolate_the_short_way(float from, float to, float t, float expected) =>
        Assert.Equal(expected, MathX.LerpAngle(from, to, t), 0.001f);

    /// <summary>
    /// The range may run downwards: (2.5 - 10) / (0 - 10) = 0.75. With equal ends the division
    /// would be by zero, and the expected answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void Inverse_lerp_is_clamped(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), 1e-6f);

    /// <summary>
    /// Both 1.5 and 2.5 round to 2, and 2.51 is no longer a half and goes to 3. Code that expects
    /// halves to go up would be off by one at 2.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.51f, 3)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, MathX.RoundToInt(value));

    [Fact]
    public void Perlin_noise_is_smooth_repeatable_and_within_0_to_1()
    {
        // Each starts at the opposite end of the range, so the first sample replaces them.
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 2000; i++)
        {
            var x = i * 0.173f;
            var y = i * 0.091f;
            var value = MathX.PerlinNoise(x, y);
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
            Assert.Equal(value, MathX.PerlinNoise(x, y));
            // A shift of 0.001 may change the value by less than 0.01, which rules out jumps
            // between neighbouring points.
            Assert.True(MathF.Abs(value - MathX.PerlinNoise(x + 0.001f, y)) < 0.01f);
        }

        // These ranges also demand spread: a constant 0.5 would be smooth and repeatable but fails
        // here.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }
}
