using System.Runtime.CompilerServices;
using Hauler.City;

namespace Hauler.Content.City;

/// <summary>
/// The faces of a layout's chunks and its barriers, made once per layout and process: every later build of the same
/// layout's scene makes its objects from them instead of building the faces again. Nothing changes them once made,
/// so they may be made on another thread while the window opens.
/// </summary>
internal static class CityChunkCache
{
    private static readonly ConditionalWeakTable<CityLayout, Lazy<CityChunks>> Built = new();

    /// <summary>The chunks and barriers of a layout, made now unless they are made already (or being made).</summary>
    public static CityChunks Of(CityLayout layout) =>
        Built.GetValue(layout, static l => new Lazy<CityChunks>(() => CityChunks.Build(l))).Value;
}
