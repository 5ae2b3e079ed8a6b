/*
 * Loads the main menu in a headless host and checks what it shows at first sight: title, Continue
 * button, version and the notice about a damaged settings file. Each test loads the scene and
 * steps one frame before it looks.
 */
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_shows_the_title_and_a_continue_button_that_enter_presses()
    {
        var host = SceneHost.Create();
        host.Load(MainMenuScene.Name);
        host.Step();

        Assert.Equal("HAULER", SceneHost.Label("Title").Text);
        Assert.Equal("Continue", SceneHost.Named("btnContinue").GetComponentInChildren<UiLabel>()!.Text);
        Assert.True(SceneHost.Button("btnContinue").Interactable);
        // Enter goes to the top dialog's main button, so the test checks that link instead of
        // sending a key.
        Assert.Same(SceneHost.Button("btnContinue"), host.Runtime.GetSystem<UiSystem>().TopDialog!.MainButton);
    }

    [Fact]
    public void Continue_goes_to_the_garage()
    {
        var host = SceneHost.Create();
        host.Load(MainMenuScene.Name);
        host.Step();

        SceneHost.Button("btnContinue").Click();
        // The loading screen is up straight after the click, while the garage becomes current only
        // after the loader's frames.
        Assert.NotNull(SceneObject.Find(LevelLoader.LoadingScreen));
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(GarageScene.Name, host.Runtime.Scenes.Current);
    }

    [Fact]
    public void The_menu_shows_the_version_and_no_notice_when_the_settings_were_sound()
    {
        var host = SceneHost.Create();
        host.Load(MainMenuScene.Name);
        host.Step();

        Assert.Matches(@"^0\.\d+\.\d+$", SceneHost.Label("Version").Text);
        Assert.Null(SceneObject.Find("SettingsNotice"));
    }

    [Fact]
    public void The_menu_names_the_copy_of_a_damaged_settings_file()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The first value is sound and the second has text where a number belongs. The store must
        // still give the 7 and name a copy of the file ending in damaged-1.
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), """{"version": 1, "values": {"CLevel": {"int": 7}, "PlayerMoney": {"float": "lots"}}}""");
        var host = SceneHost.Create();
        using var store = new FileSettingsStore(folder.Path);
        // Set before the load, because the menu shows the notice for the store it finds then.
        host.Runtime.Settings = store;
        host.Load(MainMenuScene.Name);
        host.Step();

        Assert.Equal(7, store.GetInt("CLevel", 0));
        Assert.Contains(folder.Combine("settings.json.damaged-1"), SceneObject.Find("SettingsNotice")!.GetComponent<UiLabel>()!.Text, StringComparison.Ordinal);
    }
}
