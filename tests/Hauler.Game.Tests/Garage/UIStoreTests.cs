/*
 * Plays through the boost store: the first boost is free, and those after it need an advert. Its
 * ServiceWorld supplies the truck, the store panel and an advert service that counts videos. Tests
 * click a card, call WatchVideo where an advert is due, and step the host so that card animations
 * can finish. Effects are read from the truck, and the state of the cards from their mark, opacity
 * and labels.
 */
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Tests.Ads;

namespace Hauler.Game.Tests.Garage;

public sealed class UIStoreTests
{
    private readonly ServiceWorld world = new();

    /// <summary>
    /// Opens the store for each test and gives the panel half a second to fade in, so the clicks
    /// meet a finished panel.
    /// </summary>
    public UIStoreTests()
    {
        PanelFader.ShowPanel(world.Ui.panelStore!);
        world.Host.StepSeconds(0.5f);
    }

    private UIStore Store => world.Store;

    private static bool Marked(UiButton button) => UIStore.AdMark(button).ActiveSelf;

    [Fact]
    public void The_free_boost_turns_over_into_the_full_tank_card_in_its_place_and_the_others_ask_for_an_advert()
    {
        world.Truck.cCarHp = 40f;
        var repair = Store.btnRepair!;
        var slot = repair.GetComponent<UiRect>()!;
        var index = repair.Transform.SiblingIndex;
        // The store is used while the game is paused, so the card's turn must run on although
        // world time hardly moves.
        world.Host.TimeScale = UIWorld.PausedTimeScale;

        repair.Click();

        // The repair takes effect with the click itself; only the change of cards needs time.
        Assert.Equal(100f, world.Truck.cCarHp);
        Assert.True(Marked(Store.btnShield!));
        Assert.True(Marked(Store.btnSpeed!));
        // Taken before any frame passes, while the card still has its full width.
        var fullWidth = slot.ScreenRect.Width;
        world.Host.StepSeconds(0.125f);
        // An eighth of a second into the turn the card must be visibly narrower, between 50 and 90
        // percent, which a sudden swap would not give.
        Assert.InRange(slot.ScreenRect.Width, fullWidth * 0.5f, fullWidth * 0.9f);

        world.Host.StepSeconds(0.6f);
        var fuel = Store.btnFuel!;
        Assert.False(repair.SceneObject.ActiveSelf);
        Assert.True(fuel.SceneObject.ActiveSelf);
        Assert.True(Marked(fuel));
        // The full tank card takes over the order among its siblings and the position, so the row
        // of cards does not shift.
        Assert.Equal(index, fuel.Transform.SiblingIndex);
        Assert.Equal(slot.AnchoredPosition, fuel.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(fullWidth, fuel.GetComponent<UiRect>()!.ScreenRect.Width, 1);
    }

    [Fact]
    public void A_boost_bought_with_an_advert_applies_once_watched_then_fades_and_no_longer_reacts()
    {
        var maxSpeed = PlayerCar.carController!.MaxSpeed;
        // Uses up the free pick, so that the speed boost below has to be paid for with an advert.
        Store.btnShield!.Click();
        world.Host.StepSeconds(0.6f);
        Assert.True(world.Truck.NoDamage);

        var speed = Store.btnSpeed!;
        speed.Click();
        // The click alone changes nothing; the speed rises by a quarter only once the video has
        // been watched.
        Assert.Equal(maxSpeed, PlayerCar.carController.MaxSpeed);
        world.WatchVideo();
        world.Host.StepSeconds(0.5f);

        Assert.Equal(maxSpeed * 1.25f, PlayerCar.carController.MaxSpeed, 3);
        Assert.False(Marked(speed));
        Assert.False(speed.Interactable);
        Assert.Equal(UIStore.UsedOpacity, speed.GetComponent<AlphaGroup>()!.Alpha, 3);
        // A click on the used card must not start another video, so the count stays at one.
        speed.Click();
        Assert.Equal(1, world.Sdk.RewardedVideosShown);
        Assert.True(Marked(Store.btnRepair!));
        Assert.True(Store.btnRepair!.Interactable);
    }

    [Fact]
    public void The_full_tank_card_fills_the_tank_to_its_capacity_for_an_advert_and_burns_on()
    {
        // Taking a free boost is what brings up the full tank card, so this comes before btnFuel
        // can be used.
        Store.btnSpeed!.Click();
        world.Host.StepSeconds(0.6f);
        world.Truck.cCarFuel = 12f;
        // Stops the fuel burning by hand, so the pending call checked below can only come from the
        // refill starting it again.
        world.Truck.CancelCall(nameof(PlayerCar.SetFuelR));

        Store.btnFuel!.Click();
        world.WatchVideo();

        Assert.Equal(world.Truck.carFuel, world.Truck.cCarFuel);
        Assert.True(world.Truck.IsCallPending(nameof(PlayerCar.SetFuelR)));
        Assert.False(Store.btnFuel.Interactable);
    }

    [Fact]
    public void Each_boost_taken_is_named_in_place_of_the_free_pick_line()
    {
        var pick = Store.labelPick!.SceneObject;
        var taken = Store.labelTaken!;
        Assert.True(pick.ActiveSelf);
        Assert.False(taken.SceneObject.ActiveSelf, "nothing taken yet");

        Store.btnShield!.Click();
        Assert.False(pick.ActiveSelf);
        Assert.True(taken.SceneObject.ActiveSelf);
        Assert.Equal("Taken: Shield", taken.Text);

        world.Host.StepSeconds(0.6f);
        Store.btnSpeed!.Click();
        // While the advert is still unwatched the boost does not count as taken, so the line stays
        // as it was.
        Assert.Equal("Taken: Shield", taken.Text);
        world.WatchVideo();
        Store.btnFuel!.Click();
        world.WatchVideo();
        Assert.Equal("Taken: Shield, Speed boost, Full tank", taken.Text);
    }

    [Fact]
    public void The_repair_card_reads_the_truck_s_health_when_the_store_opens_and_after_a_repair()
    {
        var panel = world.Ui.panelStore!;
        // The panel is closed before the health changes, because the label is read on opening; 37
        // must therefore appear only after ShowPanel.
        panel.SetActive(false);
        world.Truck.cCarHp = 37f;
        PanelFader.ShowPanel(panel);
        world.Host.StepSeconds(0.5f);
        Assert.Equal("Truck health: 37%", Store.labelRepairHealth!.Text);

        // Shield takes the free pick, so the repair goes through an advert and its card stays in
        // place to show the new health.
        Store.btnShield!.Click();
        world.Host.StepSeconds(0.6f);
        Store.btnRepair!.Click();
        world.WatchVideo();

        Assert.Equal("Truck health: 100%", Store.labelRepairHealth.Text);
    }

    [Fact]
    public void Pressing_a_boost_while_no_advert_is_available_changes_nothing()
    {
        Store.btnShield!.Click();
        world.Host.StepSeconds(0.6f);
        // Switched off after the free pick, since that one needs no advert and would hide what is
        // tested.
        AdsSettings.Available = false;
        world.Truck.cCarHp = 40f;

        Store.btnRepair!.Click();
        // Six seconds leave room for a late effect, which must not come: health, card and advert
        // mark stay as they were.
        world.Host.StepSeconds(6f);

        Assert.Equal(40f, world.Truck.cCarHp);
        Assert.True(Store.btnRepair.Interactable);
        Assert.True(Marked(Store.btnRepair));
    }
}
