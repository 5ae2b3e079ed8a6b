/*
 * Puts one bad value at a time into an in-memory save, loads the scene that reads it and checks
 * the log, the money and the stored key. World cases also need a mission and a truck that drives.
 * A separate test ties the truck and paint counts used for saved values to the garage's own
 * tables, so adding a truck or paint in one place alone fails here.
 */
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Engine.Input;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;

namespace Hauler.Content.Tests.Saves;

/// <summary>
/// Saves holding values no build of the game writes (edited by hand, from another version, damaged on disk) open
/// the real world and the real garage: each such value reads as its default or nearest valid value, the log names
/// its key, the rest of the save is kept, and the truck drives.
/// </summary>
[LongRunning]
public sealed class OutOfRangeSaveTests
{
    /// <summary>
    /// Must equal the playerMoney literal written into the save text below.
    /// </summary>
    private const float KeptMoney = 12345f;

    /// <summary>
    /// Each action is given neither a key nor a pad control. Driving with W afterwards therefore
    /// shows that the default binding is back in force.
    /// </summary>
    private const string NothingBound =
        "Accelerate=/;Brake=/;SteerLeft=/;SteerRight=/;Handbrake=/;Camera=/;Map=/;Pause=/;Recover=/;"
        + "Confirm=/;Cancel=/;FocusUp=/;FocusDown=/;FocusLeft=/;FocusRight=/";

    /// <summary>
    /// Each row holds the key, its entry as raw JSON and the scene to open. Most numbers are out of
    /// range; the playerMoney row instead has the wrong type, an int where the game stores a float.
    /// </summary>
    public static TheoryData<string, string, string> Saves => new()
    {
        { "CLevel", """{"int": -1}""", WorldScene.Name },
        { "CLevel", """{"int": -2147483648}""", WorldScene.Name },
        { "cControls", """{"int": 99}""", WorldScene.Name },
        { "cControls", """{"int": -1}""", WorldScene.Name },
        { "playerCCar", """{"int": -1}""", WorldScene.Name },
        { "playerCCar", """{"int": 8}""", WorldScene.Name },
        { "playerCCar", """{"int": 999}""", GarageScene.Name },
        { "playerCCar", """{"int": -1}""", GarageScene.Name },
        { "pcarcol_0", """{"int": 999}""", WorldScene.Name },
        { "pcarcol_0", """{"int": -5}""", GarageScene.Name },
        { "cu_0_0", """{"int": 7}""", WorldScene.Name },
        { "cu_0_3", """{"int": -1}""", GarageScene.Name },
        { "CHP0", """{"int": -50}""", GarageScene.Name },
        { "CHP0", """{"int": 100000}""", WorldScene.Name },
        { "CF0", """{"int": -3}""", WorldScene.Name },
        { "cShadows", """{"int": 9}""", WorldScene.Name },
        { "cSensitivity", """{"int": -4}""", WorldScene.Name },
        { "cMusic", """{"int": 42}""", MainMenuScene.Name },
        { "CGL", """{"int": 9}""", WorldScene.Name },
        { "CGL", """{"int": -2}""", MainMenuScene.Name },
        { "playerMoney", """{"int": 3}""", GarageScene.Name },
        { DesktopSettings.BindingsKey, $$"""{"string": "{{NothingBound}}"}""", WorldScene.Name },
    };

    [Fact]
    public void The_saved_truck_and_paint_ranges_are_the_garage_tables()
    {
        SceneHost.Create().Load(GarageScene.Name);
        Assert.Equal(SavedKeys.TruckCount, GarageSettings.garageSceneSettings!.carPriceList.Count);
        Assert.Equal(SavedKeys.PaintCount, GarageSettings.garageSceneSettings.upgrColorList.Count);
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_value_out_of_range_reads_as_a_valid_one_and_the_rest_of_the_save_is_kept(string key, string value, string scene)
    {
        using var log = new LogCapture();
        var host = SceneHost.CreateWithInterfaceKeys();
        // The playerMoney row damages the money itself, so no good amount is added and the default
        // of 5000 is expected in its place.
        var keepsMoney = key != "playerMoney";
        var money = keepsMoney ? """, "playerMoney": {"float": 12345}""" : "";
        // For the first row this gives {"version": 1, "values": {"CLevel": {"int": -1},
        // "playerMoney": {"float": 12345}}}.
        host.Runtime.Settings = MemorySettingsStore.FromJson("""{"version": 1, "values": {""" + $"\"{key}\": {value}{money}" + "}}");
        // Guards the test itself: had the store dropped the entry on reading, the game would see a
        // missing key and the bad value would go untried.
        Assert.True(host.Runtime.Settings.HasKey(key), "the fixture's value was read");
        // Bindings are read from the store just put in place, so this has to follow the
        // assignment.
        DesktopSettings.LoadBindings(host.Runtime.GetSystem<InputSystem>().Bindings);

        host.Load(scene);
        host.StepSeconds(2f);

        // The key is looked for with its quotes, so a longer key that merely contains it does not
        // count.
        Assert.Contains(log.Lines, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(keepsMoney ? KeptMoney : 5000f, GameSaver.PlayerMoney);
        Assert.True(host.Runtime.Settings.HasKey(key), "the value stays in the save for the player to see");
        if (scene == WorldScene.Name)
        {
            Assert.NotNull(Mission.cMission);
            Drive(host);
        }
    }

    /// <summary>
    /// Takes the offer, holds W for four seconds and expects more than 10 km/h, so a save that
    /// loads but leaves the truck immobile still fails.
    /// </summary>
    private static void Drive(GameFixture host)
    {
        host.TakeMissionOffer();
        host.Hold(Key.W, 4f);
        Assert.True(PlayerCar.carController!.Speed > 10f, $"the truck drives at {PlayerCar.carController.Speed} km/h on W");
    }
}
