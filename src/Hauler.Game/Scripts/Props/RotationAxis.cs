namespace Hauler.Game.Scripts.Props;

/// <summary>The axis a <see cref="Rotator"/> turns about.</summary>
public enum RotationAxis
{
    x = 0,
    y = 1,
    z = 2,
}
