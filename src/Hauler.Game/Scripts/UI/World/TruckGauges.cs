using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The texts of the truck's floating display (speed, fuel, health) and its three mission widgets (time, cargo
/// condition, explosive charge), written through <see cref="CarUI"/>, with what each shows last. The readings in
/// percent take the palette's colour of their level.
/// </summary>
internal sealed class TruckGauges
{
    private static readonly NumberTexts Percents = new(-100, 200, "%");

    private readonly TimerTexts timerTexts = new();
    private const int TopKmh = 400;

    private SpeedTexts? speedTexts;
    private GamePalette palette = GamePalettes.Standard;

    public int ShownHp { get; private set; }

    public int ShownFuel { get; private set; }

    public int ShownSpeed { get; private set; }

    public bool TimerShown { get; private set; }

    public int TimerSeconds { get; private set; }

    public bool CargoHealthShown { get; private set; }

    public int CargoHealthValue { get; private set; }

    public bool ExplosiveShown { get; private set; }

    public int ExplosiveValue { get; private set; }

    private static CarUI? Display => CarUI.carUI;

    /// <summary>The first frame: the mission widgets hide and the speed takes the player's unit.</summary>
    public void Start()
    {
        SetTimer(false);
        SetCargoHealth(false);
        SetExplosive(false);
        palette = GamePalettes.Current;
        // The unit is asked for only where there is a display to write it on.
        if (Display is not null)
        {
            speedTexts = new SpeedTexts(TopKmh);
        }
    }

    public void SetSpeed(int a)
    {
        ShownSpeed = a;
        if (speedTexts is not null)
        {
            DialogKit.Write(Display?.textSpeed, speedTexts.Of(a));
        }
    }

    public void SetFuel(int a)
    {
        ShownFuel = a;
        WriteReading(Display?.textfuel, a);
    }

    public void SetHp(int a)
    {
        ShownHp = a;
        WriteReading(Display?.textHp, a);
    }

    public void SetTimer(bool a)
    {
        TimerShown = a;
        Display?.panelTime?.SetActive(a);
    }

    public void SetTimer(int t)
    {
        TimerSeconds = t;
        DialogKit.Write(Display?.textTime, timerTexts.Of(t));
    }

    public void SetCargoHealth(bool a)
    {
        CargoHealthShown = a;
        Display?.panelHealth?.SetActive(a);
    }

    public void SetCargoHealth(int h)
    {
        CargoHealthValue = h;
        WriteReading(Display?.textHealth, h);
    }

    public void SetExplosive(bool a)
    {
        ExplosiveShown = a;
        Display?.panelExplosive?.SetActive(a);
    }

    public void SetExplosive(int h)
    {
        ExplosiveValue = h;
        WriteReading(Display?.textExplosive, h);
    }

    private void WriteReading(UiLabel? label, int percent)
    {
        DialogKit.Write(label, Percents.Of(percent));
        if (label is not null)
        {
            label.Color = palette.Gauge(percent);
        }
    }
}
