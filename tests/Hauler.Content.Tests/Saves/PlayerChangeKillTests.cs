/*
 * Prepare() brings the real scene to the point just before a change and returns the final step as
 * an action. The test saves, takes a snapshot of the values, starts recording the store's writes
 * and only then runs that action. Comparing the snapshots before and after gives the keys the
 * change touches, and each recorded write must then hold the new value for none or all of them.
 */
using System.Text.Json;
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Garage;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Saves;

/// <summary>
/// Each change the player makes, played on the real scenes with every state the store writes kept: a kill right
/// after any of those writes leaves that state on disk, so each must hold the change whole or not at all, and the
/// last one must hold it whole.
/// </summary>
public sealed class PlayerChangeKillTests
{
    /// <summary>
    /// These names are matched by the switches in Prepare() and Garage(). A name neither knows ends
    /// up in the paint case, so a new change needs its own branch.
    /// </summary>
    public static TheoryData<string> Changes => new() { "buy a truck", "upgrade", "paint", "repair", "delivery", "failure", "fuel", "new game" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kill_after_any_write_of_a_change_leaves_it_whole_or_not_at_all(string change)
    {
        var host = SceneHost.Create();
        var act = Prepare(host, change);
        // Flushes the setup first; otherwise its pending values could land in the first recorded
        // write and be mixed with the change's own.
        host.Settings.Save();
        var before = Values(host.Settings.ToJson());
        host.Settings.KeepWrittenStates();

        act();

        var after = Values(host.Settings.ToJson());
        // Keys from both snapshots are compared, and a missing key reads as null, so values added
        // or removed count as changed too.
        var changed = after.Keys.Union(before.Keys).Where(key => Entry(before, key) != Entry(after, key)).ToList();
        Assert.NotEmpty(changed);
        var written = host.Settings.WrittenStates!;
        Assert.NotEmpty(written);
        foreach (var state in written)
        {
            var values = Values(state);
            // With three changed keys, a write holding 0 or 3 new values passes, while one holding
            // 1 or 2 is a half-made change and fails.
            var landed = changed.Count(key => Entry(values, key) == Entry(after, key));
            Assert.True(landed == 0 || landed == changed.Count, $"a kill after this write keeps {landed} of the {changed.Count} changed values ({string.Join(", ", changed)}): {state}");
        }

        // A change could pass the loop by never being written at all, so the last write must hold
        // every new value.
        var last = Values(written[^1]);
        Assert.All(changed, key => Assert.Equal(Entry(after, key), Entry(last, key)));
    }

    private static Action Prepare(GameFixture host, string change)
    {
        switch (change)
        {
            case "delivery":
                host.Load(WorldScene.Name);
                host.StepSeconds(2f);
                host.TakeMissionOffer();
                return () => Mission.cMission!.DoneMission();
            case "failure":
                host.Load(WorldScene.Name);
                host.StepSeconds(2f);
                host.TakeMissionOffer();
                host.StepSeconds(1f);
                return () => Mission.cMission!.FMission(MissionEndReason.TimeRanOut);
            case "fuel":
                // Fuel and money are set before the world loads, and the slider is moved before
                // the purchase, so the recorded part is the buy click alone.
                GameSaver.SaveCFuel(0, 1000);
                GameSaver.PlayerMoney = 50000f;
                host.Load(WorldScene.Name);
                host.StepSeconds(2f);
                FuelStation.ShowRPointNoF(1);
                host.StepSeconds(0.5f);
                UIWorld.uiWorld!.sliderNoFuel!.Value = 1f;
                host.Step();
                return () => host.Click("btnFuelBuy");
            case "new game":
                // Gives the reset some progress to change; a new game over default values could
                // leave no key different and fail the NotEmpty check.
                GameSaver.CLevel = 6;
                GameSaver.PlayerMoney = 9999f;
                GameSaver.SetPlayerCars(2);
                host.Load(MainMenuScene.Name);
                host.Step();
                host.Click("btnSettings");
                host.StepSeconds(0.4f);
                host.Click("btnNewGame");
                host.StepSeconds(0.3f);
                return () => host.Click("btnNewGameStart");
            // The garage changes share this start: money enough to buy with, and a stored 60 for
            // truck 0 that gives the repair something to change.
            default:
                GameSaver.PlayerMoney = 100000f;
                GameSaver.SaveCHP(0, 60);
                host.Load(GarageScene.Name);
                host.Step(2);
                return Garage(GarageHost.On(host), change);
        }
    }

    private static Action Garage(GarageHost garage, string change)
    {
        switch (change)
        {
            case "buy a truck":
                garage.Click("btnR");
                return () => garage.Click("btnBuy");
            case "repair":
                return () => garage.Click("btnRepair");
            case "upgrade":
                garage.Click("btnUpgr");
                return () => garage.Click("btnU1");
            // Paint: turns five pages to the right, picks colour 10 directly and leaves the
            // purchase click as the recorded step.
            default:
                garage.Click("btnUpgr");
                for (var page = 0; page < 5; page++)
                {
                    garage.Click("btnPageR");
                }

                garage.Paint.SetColor(10);
                return () => garage.Click("btnUColor");
        }
    }

    /// <summary>
    /// Maps each key to its raw JSON text, so type and value are compared together. The dictionary
    /// is filled before the document is disposed, which a lazy sequence would not survive.
    /// </summary>
    private static Dictionary<string, string> Values(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.GetProperty("values").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    private static string? Entry(Dictionary<string, string> values, string key) => values.GetValueOrDefault(key);
}
