/*
 * Tests that a ScreenshotNotice replaces its predecessor and times itself by real seconds while
 * the world is almost stopped.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with one another.
/// </summary>
[Collection("ProcessState")]
public sealed class ScreenshotNoticeTests
{
    private readonly HeadlessHost host = GameFixture.Create();

    [Fact]
    public void The_notice_shows_its_text_replaces_an_older_one_and_leaves_after_three_real_seconds_even_in_a_pause()
    {
        host.TimeScale = 0.0001f;
        ScreenshotNotice.Show("Screenshot saved: ~/Pictures/Hauler/one.png");
        host.StepSeconds(2f);
        ScreenshotNotice.Show("Screenshot saved: ~/Pictures/Hauler/two.png");
        host.Step();

        Assert.Single(SceneObject.FindComponents<ScreenshotNotice>());
        Assert.Equal("Screenshot saved: ~/Pictures/Hauler/two.png", host.Label("Band"));
        // By now the first notice would be 1.5 s past its time, so a timer left over from it would
        // already have removed the second.
        host.StepSeconds(ScreenshotNotice.ShownSeconds - 0.5f);
        Assert.NotNull(SceneObject.Find(ScreenshotNotice.ObjectName));
        host.StepSeconds(1f);
        Assert.Null(SceneObject.Find(ScreenshotNotice.ObjectName));
    }
}
