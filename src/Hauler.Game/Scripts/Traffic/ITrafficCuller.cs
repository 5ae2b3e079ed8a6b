namespace Hauler.Game.Scripts.Traffic;

/// <summary>The component on a traffic car's child that hands the car back to the pool once it is far away; a pursuing car ends its calls.</summary>
public interface ITrafficCuller;
