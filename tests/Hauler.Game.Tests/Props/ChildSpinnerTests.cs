/*
 * Steps a sign with two children and checks that the script turns the first child and leaves the
 * sign and the second child alone.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class ChildSpinnerTests
{
    /// <summary>
    /// The spin runs from the start yaw up to 359, not by 359: from 100, half a second gives 100 +
    /// 259 / 2 = 229.5. After 60 frames the second round is 0.2 s in, at 71.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 25, 179.5f)]
    [InlineData(0f, 60, 71.8f)]
    [InlineData(100f, 25, 229.5f)]
    public void The_first_child_spins_its_yaw_linearly_to_359_degrees_each_second_from_where_it_started(float startYaw, int frames, float yaw)
    {
        var host = HeadlessHost.Create(1f / 50f);
        var sign = new SceneObject("sign");
        var board = new SceneObject("board", sign);
        var other = new SceneObject("other", sign);
        board.Transform.LocalEulerAngles = new Vector3(0f, startYaw, 0f);
        sign.AddComponent<ChildSpinner>();
        host.Step();

        host.Step(frames);

        Assert.Equal(yaw, board.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.Equal(Quaternion.Identity, sign.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, other.Transform.LocalRotation);
    }
}
