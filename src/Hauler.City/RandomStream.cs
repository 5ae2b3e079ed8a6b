namespace Hauler.City;

/// <summary>The numbered random streams of the generator, one per part of the city.</summary>
internal static class RandomStream
{
    public const ulong Grid = 1;
    public const ulong Sites = 2;
    public const ulong Buildings = 3;
    public const ulong Props = 4;
    public const ulong Parking = 5;
    public const ulong Spots = 6;
    public const ulong Loops = 7;
    public const ulong Races = 8;
    public const ulong Gunmen = 9;
}
