namespace Hauler.Game.Scripts.Core;

/// <summary>What one save slot holds, as the slot picker shows it.</summary>
/// <param name="Slot">The slot's number, from 1.</param>
/// <param name="HoldsGame">Whether a game was started or saved there.</param>
/// <param name="Truck">The selected truck's index.</param>
/// <param name="Level">The story mission to play next; the catalogue's length or more is free ride.</param>
/// <param name="Money">The money the slot's game holds.</param>
/// <param name="DamagedCopy">Where the slot's damaged file was moved, when it was; null otherwise.</param>
public sealed record SlotSummary(int Slot, bool HoldsGame, int Truck, int Level, float Money, string? DamagedCopy);
