namespace Hauler.Engine.Input;

/// <summary>How many gamepad mappings for this platform the shipped table and the player's own lines brought.</summary>
/// <param name="Shipped">Mappings in the table shipped with the game.</param>
/// <param name="User">Mappings from the player's environment variable.</param>
public readonly record struct GamepadMappingCount(int Shipped, int User);
