using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>The game's music loops, each rendered once per process on first use.</summary>
public static class GameMusic
{
    private static readonly Lazy<AudioClip> OpenRoadClip = new(() => MusicArranger.Render(OpenRoadPiece.Piece));
    private static readonly Lazy<AudioClip> NightShiftClip = new(() => MusicArranger.Render(NightShiftPiece.Piece));
    private static readonly Lazy<AudioClip> DepotClip = new(() => MusicArranger.Render(DepotPiece.Piece));

    /// <summary>Level music: bright and driving.</summary>
    public static AudioClip OpenRoad => OpenRoadClip.Value;

    /// <summary>Level music: dark and steady.</summary>
    public static AudioClip NightShift => NightShiftClip.Value;

    /// <summary>Menu and garage music: relaxed.</summary>
    public static AudioClip Depot => DepotClip.Value;

    /// <summary>
    /// Starts rendering every loop on the thread pool, so the scene that first plays one rarely waits; a
    /// loop asked for while it renders is waited for, and one not yet started renders on the asking thread.
    /// </summary>
    public static void PrepareInBackground()
    {
        _ = Task.Run(() => OpenRoadClip.Value);
        _ = Task.Run(() => NightShiftClip.Value);
        _ = Task.Run(() => DepotClip.Value);
    }
}
