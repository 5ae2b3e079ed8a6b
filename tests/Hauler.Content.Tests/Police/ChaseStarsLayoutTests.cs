/*
 * Sets the pursuit level to its maximum in the loaded world and checks that no star's screen
 * rectangle overlaps the minimap's.
 */
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Tests.Police;

public sealed class ChaseStarsLayoutTests
{
    [Fact]
    public void Every_pursuit_star_shows_clear_of_the_minimap()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);

        Chase.SetChase(UIChase.StarCount);
        host.StepSeconds(0.5f);

        var miniMap = Rect("MiniMap");
        for (var star = 1; star <= UIChase.StarCount; star++)
        {
            var shown = Rect("star" + star);
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // touching edges pass: a star whose right edge is at 200 beside a map starting at 200
            // is clear.
            var overlaps = shown.X < miniMap.Right && miniMap.X < shown.Right && shown.Y < miniMap.Bottom && miniMap.Y < shown.Bottom;
            Assert.False(overlaps, $"star {star} at {shown} lies under the minimap at {miniMap}");
        }
    }

    private static ScreenRect Rect(string name) => SceneHost.Named(name).GetComponent<UiRect>()!.ScreenRect;
}
