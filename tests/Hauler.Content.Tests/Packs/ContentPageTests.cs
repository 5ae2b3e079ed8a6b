/*
 * Drives the content page of the main menu through its buttons and keys, and reads the result from
 * labels, settings and run state. The constructor prepares a packs folder holding the sound
 * example and a broken copy of it, and OpenPage points the run at that folder before it opens the
 * page. Rows are numbered from 0, with the shipped pack first, and widgets are found by name plus
 * row number. A row's number therefore changes when a pack is added before it. Dispose deletes the
 * folder.
 */
using Hauler.Content.Packs;
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Packs;
using Hauler.Testing;

namespace Hauler.Content.Tests.Packs;

public sealed class ContentPageTests : IDisposable
{
    private const string BrokenPack = "broken-pack";
    private readonly PackFolder folder = new();

    public ContentPageTests()
    {
        folder.CopyExample(BrokenPack);
        // CabBehind is no known cab style, so the pack is listed with a fault in entry 0 of
        // trucks.json.
        folder.Edit(BrokenPack, "trucks.json", text => text.Replace("\"cab\": \"CabOver\"", "\"cab\": \"CabBehind\"", StringComparison.Ordinal));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_content_page_lists_the_shipped_pack_a_broken_one_with_its_fault_and_the_example_which_switches_off_and_on()
    {
        var host = OpenPage();

        Assert.Equal("Hauler 0.10.0 · Hauler", host.Label("PackTitle0"));
        Assert.Equal("On · Missions: 40 · Trucks: 8 · Layout hash " + Content.City.CityLayoutCache.Shipped.ComputeHash().ToString("X16", System.Globalization.CultureInfo.InvariantCulture) + " · Playing", host.Label("PackState0"));
        Assert.Equal("broken-pack 1.0.0 · The Hauler team", host.Label("PackTitle1"));
        Assert.Equal("Has faults, not loaded", host.Label("PackState1"));
        Assert.StartsWith("broken-pack/trucks.json: entry 0, field cab:", host.Label("PackNote1"), StringComparison.Ordinal);
        // A pack with faults gets no switch at all, while its Play button is there but cannot be
        // pressed.
        Assert.Null(UiSwitch(host, 1));
        Assert.False(host.Find<UiButton>("btnPackPlay1").Interactable);
        Assert.Equal("Downtown shuttle · example-pack 1.0.0 · The Hauler team", host.Label("PackTitle2"));
        Assert.Equal("On · Missions: 3 · Trucks: 1", host.Label("PackState2"));
        Assert.Equal("Three short runs between the towers of downtown", host.Label("PackNote2"));
        Assert.Equal("City truck delivery", host.Label("PackNote0"));

        host.Click("btnPackSwitch2");
        Assert.Equal("Off · Missions: 3 · Trucks: 1", host.Label("PackState2"));
        // The fallback of -1 keeps a setting never written apart from one saved as 0, which means
        // off.
        Assert.Equal(0, host.Settings.GetInt("pack.example-pack.on", -1));
        Assert.False(host.Find<UiButton>("btnPackPlay2").Interactable);
        host.Click("btnPackSwitch2");
        Assert.Equal(1, host.Settings.GetInt("pack.example-pack.on", -1));
        Assert.True(host.Find<UiButton>("btnPackPlay2").Interactable);
    }

    [Fact]
    public void A_typed_seed_makes_a_new_city_shown_with_its_layout_hash()
    {
        var host = OpenPage();

        host.Press(Key.Digit4);
        host.Press(Key.Digit2);
        host.Press(Key.Digit7);
        host.Press(Key.Delete);
        // The keys 4, 2 and 7 give 427, and Delete takes off the last digit, which leaves 42.
        Assert.Equal("Seed: 42", host.Label("SeedText"));
        host.Click("btnNewCity");

        var made = folder.Read(CityPackMaker.PackName(42));
        Assert.Empty(made.Errors);
        var hash = made.City!.ComputeHash().ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"City made: City 42 · Layout hash {hash}", host.Label("CityText"));
        // The new city takes row 2, which the example held before, so the rows are listed afresh
        // once the pack is made.
        Assert.Equal("City 42 · city-42 1.0.0 · Hauler", host.Label("PackTitle2"));
        Assert.Equal($"On · Missions: 40 · Trucks: 0 · Layout hash {hash}", host.Label("PackState2"));
    }

    [Fact]
    public void A_new_city_that_cannot_be_written_says_so_and_lists_nothing_new()
    {
        var host = OpenPage();
        var blocked = Path.Combine(folder.Root, "not-a-folder");
        // A plain file stands where the packs folder should be, so nothing can be written inside
        // it.
        File.WriteAllText(blocked, string.Empty);
        host.Runtime.RunState<PackRun>().Folder = blocked;

        host.Press(Key.Digit9);
        host.Click("btnNewCity");

        Assert.StartsWith($"city-9: could not be written into {blocked}: ", host.Label("CityText"), StringComparison.Ordinal);
        Assert.Equal("Hauler 0.10.0 · Hauler", host.Label("PackTitle0"));
        // Row 1 has no switch, so no half-made city turned up as a pack that could be played.
        Assert.Null(UiSwitch(host, 1));
    }

    [Fact]
    public void Random_seed_draws_another_seed_at_each_press()
    {
        var host = OpenPage();
        var seeds = new HashSet<string>();

        for (var press = 0; press < 5; press++)
        {
            host.Click("btnRandomSeed");
            host.Step(press + 1);
            seeds.Add(host.Label("SeedText"));
        }

        // The set keeps equal texts once, so five entries prove that no press repeated an earlier
        // seed.
        Assert.Equal(5, seeds.Count);
        // A drawn seed has one to nine digits and no leading zero, so it lies between 1 and
        // 999999999.
        Assert.All(seeds, seed => Assert.Matches("^Seed: [1-9][0-9]{0,8}$", seed));
    }

    [Fact]
    public void Play_on_a_pack_takes_its_story_to_the_garage_and_back_on_the_shipped_pack_the_shipped_story()
    {
        var host = OpenPage();

        host.Click("btnPackPlay2");
        // Play starts a scene load, which needs its frames before the garage is the current scene.
        host.Step(SceneHost.LoadFrames + 1);

        Assert.Equal(LevelLoader.GarageScene, host.Runtime.Scenes.Current);
        Assert.Equal(PackFolder.Example, host.Runtime.RunState<PackCampaign>().Pack);
        Assert.Equal(3, host.Runtime.RunState<PackRun>().Catalogue.Entries.Count);

        host.Load(MainMenuScene.Name);
        host.Step();
        host.Click("btnContent");
        host.StepSeconds(1f);
        Assert.Equal(PackFolder.Example, host.Settings.GetString(PackKeys.Playing, "absent"));
        host.Click("btnPackPlay0");
        // The shipped story is marked by having no campaign pack, not by the shipped pack's name.
        Assert.Null(host.Runtime.RunState<PackCampaign>().Pack);
        Assert.Equal(string.Empty, host.Settings.GetString(PackKeys.Playing, "absent"));
        Assert.Equal(40, host.Runtime.RunState<PackRun>().Catalogue.Entries.Count);
    }

    /// <summary>
    /// A sound pack is resumed; one that now has faults, or whose folder is gone, falls back to the
    /// shipped story.
    /// </summary>
    [Theory]
    [InlineData(PackFolder.Example, PackFolder.Example)]
    [InlineData(BrokenPack, null)]
    [InlineData("gone-pack", null)]
    public void A_new_run_plays_the_story_chosen_last_time_unless_its_pack_can_no_longer_be_played(string saved, string? played)
    {
        var host = SceneHost.Create();
        host.Runtime.RunState<PackRun>().Folder = folder.Packs;
        host.Runtime.Settings.SetString(PackKeys.Playing, saved);

        // ResumeSaved is static and takes no host, so this host's runtime is made the current one
        // around the call.
        using (host.Runtime.MakeCurrent())
        {
            PackShelf.ResumeSaved();
        }

        Assert.Equal(played, host.Runtime.RunState<PackCampaign>().Pack);
        // When the saved pack cannot be played its name is cleared as well, so the saved choice
        // matches the story in play. The fallback "absent" would show up if the key were missing.
        Assert.Equal(played ?? string.Empty, host.Settings.GetString(PackKeys.Playing, "absent"));
        Assert.Equal(played is null ? 40 : 3, host.Runtime.RunState<PackRun>().Catalogue.Entries.Count);
    }

    /// <summary>
    /// The folder must be set before the page opens, since the page lists the packs found there.
    /// The second of play lets the page settle before a test reads its labels.
    /// </summary>
    private GameFixture OpenPage()
    {
        var host = SceneHost.Create();
        host.Runtime.RunState<PackRun>().Folder = folder.Packs;
        host.Load(MainMenuScene.Name);
        host.Step();
        host.Click("btnContent");
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>
    /// Looks the switch up without failing, so a test can assert that a row has none: null means no
    /// such object or no button on it.
    /// </summary>
    private static UiButton? UiSwitch(GameFixture host, int row)
    {
        using var current = host.Runtime.MakeCurrent();
        return Engine.Core.SceneObject.Find("btnPackSwitch" + row)?.GetComponent<UiButton>();
    }
}
