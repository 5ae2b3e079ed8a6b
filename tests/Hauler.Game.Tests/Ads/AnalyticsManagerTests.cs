/*
 * Calls each analytics hook once and checks both the line it logs and the argument it keeps in a
 * static property.
 */
using Hauler.Game.Scripts.Ads;
using Hauler.Testing;

namespace Hauler.Game.Tests.Ads;

[Collection("ProcessState")]
public sealed class AnalyticsManagerTests
{
    [Fact]
    public void Every_hook_writes_its_event_to_the_game_log_and_keeps_its_argument()
    {
        _ = GameFixture.Create();
        // Capture begins after the fixture is created, so lines logged by the setup cannot disturb
        // the exact list compared below.
        using var log = new LogCapture();

        AnalyticsManager.StartLevel(3);
        AnalyticsManager.DoneLevel(3);
        AnalyticsManager.DiscardLevel(4);
        AnalyticsManager.BuyCar(2);

        Assert.Equal(["Analytics: StartLevel 3", "Analytics: DoneLevel 3", "Analytics: DiscardLevel 4", "Analytics: BuyCar 2"], log.Lines);
        Assert.Equal((3, 3, 4, 2), (AnalyticsManager.LastStartLevel, AnalyticsManager.LastDoneLevel, AnalyticsManager.LastDiscardLevel, AnalyticsManager.LastBoughtCar));
    }
}
