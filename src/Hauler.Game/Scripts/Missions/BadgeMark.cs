namespace Hauler.Game.Scripts.Missions;

/// <summary>The marks a mission kind's badge is drawn with.</summary>
public enum BadgeMark
{
    Clock = 0,
    Glass = 1,
    Bomb = 2,
    Flag = 3,
    Star = 4,
}
