using System.Numerics;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// What a ghost must match to be replayed: the game's build, and the mission as the catalogue places it (its
/// place, kind, start and destination). A recording made against anything else would drive through the city's
/// new walls, so it is dropped.
/// </summary>
/// <param name="GameVersion">The game's version as the build states it.</param>
/// <param name="Mission">The mission's place in the catalogue.</param>
/// <param name="Kind">The mission's kind.</param>
/// <param name="Route">A hash of the start and the destination, to the decimetre.</param>
public readonly record struct GhostStamp(string GameVersion, int Mission, MissionBase.MissionType Kind, uint Route)
{
    /// <summary>The stamp of a mission of this build.</summary>
    public static GhostStamp Of(int mission, MissionBase.MissionType kind, Vector3 start, Vector3 destination) =>
        new(GhostFile.BuildVersion, mission, kind, RouteHash(start, destination));

    private static uint RouteHash(Vector3 start, Vector3 destination)
    {
        // FNV-1a over the rounded coordinates: stable across runs and platforms, unlike string hashes.
        var hash = 2166136261u;
        Span<float> values = [start.X, start.Y, start.Z, destination.X, destination.Y, destination.Z];
        foreach (var value in values)
        {
            var rounded = (int)MathF.Round(value * 10f);
            for (var shift = 0; shift < 32; shift += 8)
            {
                hash = (hash ^ (uint)((rounded >> shift) & 0xff)) * 16777619u;
            }
        }

        return hash;
    }
}
