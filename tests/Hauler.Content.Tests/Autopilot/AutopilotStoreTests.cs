/*
 * Starts the game at a chosen level through the CLevel setting and checks what the autopilot does
 * there. The store test reads the purchase from its effect on the truck, a shield or a higher top
 * speed; the other waits for a delivery in free ride.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The autopilot in the roadside store before a mission, and in free ride after the story.
/// </summary>
public sealed class AutopilotStoreTests(ITestOutputHelper output) : AutopilotStory(output)
{
    /// <summary>
    /// The two effects exclude each other: level 0 must end with a faster truck and no shield,
    /// level 1 with the shield and the speed unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void In_the_roadside_store_the_autopilot_takes_the_shield_for_breakable_cargo_and_speed_against_the_clock(int level, bool shield)
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", level);
        var (host, _) = Start(store);
        // Keeps the first speed seen once a controller exists, as the baseline for a later boost.
        // Were it still null, the comparison below would be false and count as no boost.
        float? standardSpeed = null;

        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission, () =>
            standardSpeed ??= Game.Scripts.Car.PlayerCar.carController?.MaxSpeed));

        var truck = Game.Scripts.Car.PlayerCar.playerCar!;
        Assert.Equal(shield, truck.NoDamage);
        var boosted = Game.Scripts.Car.PlayerCar.carController!.MaxSpeed > standardSpeed;
        Assert.Equal(!shield, boosted);
        // Gives the store's dialogs time to close before checking that none is left open.
        host.StepSeconds(2f);
        Assert.False(Game.Scripts.UI.UIWorld.uiWorld!.AnyDialogOpen, "a dialog stayed up after the store");
    }

    [Fact]
    public void After_the_story_the_autopilot_drives_into_a_free_ride_offer_and_delivers_it()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", 40);
        var (host, ended) = Start(store);

        // Allows twice the usual time, as the autopilot must first reach an offer and then deliver
        // it.
        var done = host.StepUntil(() => Delivered(ended) >= 1, 2 * SecondsPerMission);

        Assert.True(MyGameManager.FreeRideMode);
        Assert.True(done, $"no free ride mission delivered, now in {host.Runtime.Scenes.Current}");
    }
}
