/*
 * Holds one score as data; GameMusic passes Piece to MusicArranger, which turns it into the clip
 * behind GameMusic.OpenRoad.
 */
using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>Level music: bright and driving, D major at 120 beats a minute, four on the floor.</summary>
public static class OpenRoadPiece
{
    /// <summary>
    /// There are as many chords as bars, so pad and bass are rendered at full length and do not
    /// repeat within the loop. A bar lasts exactly two seconds, a whole number of samples at any
    /// whole sample rate. The melody strings are joined before they are split on spaces, so each
    /// must keep the space after its last '|'; without it "|" and "74" would merge into one token
    /// and parsing would throw.
    /// </summary>
    public static MusicPiece Piece { get; } = new(
        "music open road",
        BeatsPerMinute: 120f,
        Bars: 16,
        Chords:
        [
            new(38, [62, 66, 69]), new(33, [61, 64, 69]), new(35, [62, 66, 71]), new(31, [62, 67, 71]),
            new(38, [62, 66, 69]), new(33, [61, 64, 69]), new(31, [62, 67, 71]), new(33, [61, 64, 69]),
            new(35, [62, 66, 71]), new(31, [62, 67, 71]), new(38, [62, 66, 69]), new(33, [61, 64, 69]),
            new(35, [62, 66, 71]), new(31, [62, 67, 71]), new(40, [64, 67, 71]), new(33, [61, 64, 67]),
        ],
        Melody:
            "74 - 73 74 76 - 74 - | 73 - 69 - . 69 71 73 | 74 - 78 - 76 - 74 73 | 71 - - - . 67 69 71 | " +
            "74 - 73 74 76 - 78 - | 81 - 78 - 76 - 73 - | 74 - 76 - 78 - 79 78 | 76 - - - . . . . | " +
            "78 - 78 76 74 - 73 - | 71 - 74 - 79 - 78 - | 76 - 74 - 73 - 74 76 | 73 - - - 69 - . . | " +
            "71 - 74 - 78 - 81 - | 79 - 78 - 76 - 74 - | 76 - 74 - 73 - 71 73 | 69 - - - . . . .",
        Bass: "r-r.o.r-r-f.o.r.",
        Kick: "x...x...x...x...",
        Snare: "....x.......x...",
        Hats: "x.x.x.x.x.x.x.xx",
        new MusicVoicing
        {
            LeadWave = Waveform.Saw,
            LeadCutoffHz = 2200f,
            LeadEnvelope = new(0.01f, 0.15f, 0.55f, 0.06f),
            PadCutoffHz = 1100f,
            Lead = 0.3f,
            Pad = 0.26f,
            Bass = 0.5f,
            Drums = 0.55f,
        });
}
