namespace Hauler.Game.Scripts.Guidance;

/// <summary>What the driver does next on the way: turn left, turn right, or go straight on to the destination.</summary>
public enum TurnKind
{
    Straight,
    Left,
    Right,
}
