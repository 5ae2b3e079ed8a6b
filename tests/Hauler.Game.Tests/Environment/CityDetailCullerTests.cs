/*
 * Checks when a city area counts as too far from the camera, using a table of camera positions
 * against one fixed square.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Game.Tests.Environment;

public sealed class CityDetailCullerTests
{
    private static readonly Rect Area = new(0f, 0f, 200f, 200f);

    /// <summary>
    /// The corner case (-250, 250, -250) is about 354 away along the ground and 433 with its
    /// height, so it is beyond 350.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 100f, 350f, false)]
    [InlineData(549f, 0f, 100f, 350f, false)]
    [InlineData(551f, 0f, 100f, 350f, true)]
    [InlineData(100f, 349f, 100f, 350f, false)]
    [InlineData(100f, 351f, 100f, 350f, true)]
    [InlineData(-250f, 250f, -250f, 350f, true)]
    [InlineData(-200f, 100f, -100f, 350f, false)]
    public void An_area_is_beyond_a_distance_by_its_nearest_point_and_the_camera_height(float x, float y, float z, float metres, bool beyond) =>
        Assert.Equal(beyond, CityDetailCuller.IsBeyond(Area, new Vector3(x, y, z), metres));
}
