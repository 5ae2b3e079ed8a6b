namespace Hauler.Game.Scripts.Career;

/// <summary>The marks an achievement's icon is drawn with.</summary>
public enum CareerMark
{
    Crate = 0,
    Clock = 1,
    Glass = 2,
    Bomb = 3,
    Flag = 4,
    Star = 5,
    Truck = 6,
    Road = 7,
    Coin = 8,
    Wrench = 9,
    Fuel = 10,
    Paint = 11,
    Trophy = 12,
}
