/*
 * Covers the upgrade shop: paging between the upgrade kinds and the paint page, the level buttons,
 * purchases, and the paint preview. The tests open the shop with btnUpgr, which starts at page 0,
 * and page on from there by clicks. The static UpgradeShop.cU tells which page is open, while
 * GameSaver shows what was really bought. Truck 0 is used throughout, so changes are looked for on
 * its model and its bars.
 */
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Content.Tests.Garage;

public sealed class UpgradeShopTests
{
    [Fact]
    public void Paging_left_from_the_first_page_shows_paint_and_right_from_paint_the_first()
    {
        var garage = GarageHost.Load();
        garage.Click("btnUpgr");
        Assert.Equal("UPGRADES", SceneHost.Label("title").Text);
        Assert.Equal(0, UpgradeShop.cU);

        Assert.Equal("LEVEL", SceneHost.Label("upgrTitle").Text);

        // The pages form a ring, so left from page 0 lands on paint and right from paint returns
        // to 0.
        garage.Click("btnPageL");
        Assert.Equal(UpgradeShop.PaintPage, UpgradeShop.cU);
        Assert.True(GarageHost.Shown("panelColor"));
        Assert.False(GarageHost.Shown("btnU1"));
        Assert.Equal("PAINT", SceneHost.Label("upgrTitle").Text);

        garage.Click("btnPageR");
        Assert.Equal(0, UpgradeShop.cU);
        Assert.False(GarageHost.Shown("panelColor"));
        Assert.True(GarageHost.Shown("btnU1"));
        Assert.Equal("LEVEL", SceneHost.Label("upgrTitle").Text);

        garage.Click("btnB");
        Assert.Equal("GARAGE", SceneHost.Label("title").Text);
        Assert.True(GarageHost.Shown("panelMain"));
    }

    /// <summary>
    /// Levels below the installed one read Owned, the installed one In use, the next shows its
    /// price and alone can be pressed, and later ones are Locked. At level 1 that gives In use,
    /// T$1,500, Locked; at level 3 nothing is left to buy.
    /// </summary>
    public static TheoryData<int, bool[], string[]> LevelCases => new()
    {
        { 0, [true, false, false], ["T$600", "Locked", "Locked"] },
        { 1, [false, true, false], ["In use", "T$1,500", "Locked"] },
        { 2, [false, false, true], ["Owned", "In use", "T$3,200"] },
        { 3, [false, false, false], ["Owned", "Owned", "In use"] },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void The_level_buttons_follow_the_installed_level(int level, bool[] enabled, string[] labels)
    {
        var garage = GarageHost.Load(() => GameSaver.SetCU(0, 0, level));
        garage.Click("btnUpgr");
        for (var i = 0; i < 3; i++)
        {
            // The buttons are numbered from 1, so index 0 is btnU1.
            Assert.Equal(enabled[i], SceneHost.Button("btnU" + (i + 1)).Interactable);
            Assert.Equal(labels[i], SceneHost.Named("btnU" + (i + 1)).Transform.Find("Price")!.SceneObject.GetComponent<Hauler.Engine.UI.UiLabel>()!.Text);
        }
    }

    [Fact]
    public void Buying_a_level_with_exactly_its_price_installs_it_and_grows_the_bar_by_a_tenth()
    {
        // 600 is the price of the first level of kind 0, so the purchase must succeed with nothing
        // to spare.
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 600f);
        var bar = UpgradeBars.upgradeBars!.uPB1!;
        // Read before the purchase, since the check below is on the growth and not on the truck's
        // own starting value.
        var before = bar.Value;
        garage.Click("btnUpgr");

        garage.Click("btnU1");

        Assert.Equal(0f, GameSaver.PlayerMoney);
        Assert.Equal(1, GameSaver.GetCU(0, 0));
        Assert.Equal(before + 0.1f, bar.Value, 4);
        Assert.False(SceneHost.Button("btnU1").Interactable);
        Assert.True(SceneHost.Button("btnU2").Interactable);

        // The money is gone now, so the enabled second level must open the no-money dialog and
        // leave the saved level at 1.
        garage.Click("btnU2");
        Assert.True(GarageHost.Shown("panelNoM"));
        Assert.Equal(1, GameSaver.GetCU(0, 0));
    }

    [Theory]
    [InlineData(3, "Bumper1")]
    [InlineData(4, "Top1")]
    public void A_bumper_or_top_bought_shows_on_the_model_at_once(int kind, string part)
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 100000f);
        // The part is looked up before the purchase, so the same object is seen to switch from
        // hidden to shown without a reload.
        var variant = TruckPartNames.Find(GarageHost.Model(0), part)!;
        Assert.False(variant.ActiveSelf);
        garage.Click("btnUpgr");
        // A kind's number is also its page, so that many clicks from page 0 reach it.
        for (var page = 0; page < kind; page++)
        {
            garage.Click("btnPageR");
        }

        garage.Click("btnU1");

        Assert.Equal(1, GameSaver.GetCU(0, kind));
        Assert.True(variant.ActiveSelf);
    }

    [Fact]
    public void Every_paint_swatch_stands_out_from_the_panel_or_from_its_edge()
    {
        var garage = GarageHost.Load();
        garage.Click("btnUpgr");
        garage.Click("btnPageL");
        var panel = Luma(SceneHost.Named("panelUpgr").GetComponent<UiImage>()!.Color);

        for (var i = 0; i < garage.Paint.btnColorList.Count; i++)
        {
            var paint = Luma(garage.Paint.btnColorList[i].GetComponent<UiImage>()!.Color);
            var edge = Luma(SceneHost.Named("edge" + i).GetComponent<UiImage>()!.Color);
            // One clear contrast is enough. With panel 0.1, swatch 0.15 and edge 0.6 the
            // differences are 0.05 and 0.45, and the larger one passes.
            Assert.True(MathF.Max(MathF.Abs(paint - panel), MathF.Abs(paint - edge)) > 0.3f, $"swatch {i} reads as an empty slot");
        }
    }

    /// <summary>
    /// Weighs the channels into one brightness; the weights add up to 1, so black gives 0 and white
    /// gives 1 for channels from 0 to 1.
    /// </summary>
    private static float Luma(Color colour) => (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B);

    [Fact]
    public void The_paint_page_marks_the_saved_colour_previews_others_and_restores_the_saved_one_on_leaving()
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 1000f);
        // The material is kept by reference and read again after each step, so the test relies on
        // painting changing this material and not putting a new one in its place.
        var cab = TruckPartNames.Find(GarageHost.Model(0), TruckPartNames.CabModel)!.GetComponent<MeshRenderer>()!.Materials[0];
        var saved = GarageHost.Settings.upgrColorList[0].ToColor();
        garage.Click("btnUpgr");
        garage.Click("btnPageL");

        // The second child of a swatch is its mark, visible only on the colour in use.
        Assert.True(garage.Paint.btnColorList[0].Transform.GetChild(1).SceneObject.ActiveSelf, "the truck's own colour is marked");
        Assert.False(garage.Paint.btnColorList[9].Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.False(SceneHost.Button("btnUColor").Interactable);
        Assert.Equal("In use", SceneHost.Label("btnUColorPrice").Text);

        garage.Paint.SetColor(9);
        Assert.Equal(GarageHost.Settings.upgrColorList[9].ToColor(), cab.Color);
        Assert.True(SceneHost.Button("btnUColor").Interactable);
        Assert.Equal("T$1,000", SceneHost.Label("btnUColorPrice").Text);
        // Going back to the saved colour leaves nothing to buy, so the button is disabled again.
        garage.Paint.SetColor(0);
        Assert.False(SceneHost.Button("btnUColor").Interactable);

        garage.Paint.SetColor(9);
        // Colour 9 is only a preview at this point, and turning the page without paying must bring
        // the saved colour back.
        garage.Click("btnPageR");
        Assert.Equal(saved, cab.Color);

        garage.Click("btnPageL");
        garage.Paint.SetColor(9);
        garage.Click("btnUColor");
        Assert.Equal(0f, GameSaver.PlayerMoney);
        Assert.Equal(9, GameSaver.GetCarColor(0));
        Assert.Equal("In use", SceneHost.Label("btnUColorPrice").Text);
        garage.Click("btnB");
        // Colour 9 has been paid for, so leaving the shop now restores to it and not to colour 0.
        Assert.Equal(GarageHost.Settings.upgrColorList[9].ToColor(), cab.Color);
    }
}
