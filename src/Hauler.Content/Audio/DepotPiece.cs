/*
 * Holds one score as data; GameMusic passes Piece to MusicArranger, which turns it into the clip
 * behind GameMusic.Depot.
 */
using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>Menu music: relaxed and warm, F major sevenths at 84 beats a minute, a light shuffle.</summary>
public static class DepotPiece
{
    /// <summary>
    /// The melody has eight tokens a bar, bar marks aside: 16 bars give 128 tokens of two steps,
    /// filling the 256 steps exactly. Eight chords divide 16 bars evenly, so pad and bass are
    /// rendered for eight bars and heard twice. At 84 beats a minute a bar lasts 20/7 seconds,
    /// which MusicArranger accepts only when the sample rate divides by seven.
    /// </summary>
    public static MusicPiece Piece { get; } = new(
        "music depot",
        BeatsPerMinute: 84f,
        Bars: 16,
        Chords:
        [
            new(29, [53, 57, 60, 64]), new(38, [53, 57, 60, 62]), new(34, [53, 57, 58, 62]), new(36, [55, 60, 64]),
            new(29, [53, 57, 60, 64]), new(33, [55, 57, 60, 64]), new(31, [53, 55, 58, 62]), new(36, [52, 55, 58, 60]),
        ],
        Melody:
            "72 - - - 69 - 67 - | 69 - - - 65 - - - | 67 - 69 - 70 - 72 - | 67 - - - . . . . | " +
            "72 - - - 76 - 74 - | 72 - - - 69 - 72 - | 70 - 69 - 67 - 65 - | 67 - - - . . . . | " +
            "77 - 76 - 74 - 72 - | 74 - - - 69 - 72 - | 74 - 72 - 70 - 69 - | 67 - 69 - 72 - - - | " +
            "72 - 74 - 76 - 77 - | 76 - 72 - 69 - - - | 70 - - - 67 - 70 - | 67 - - - 64 - - -",
        Bass: "r-------f---o-..",
        Kick: "x.......x.......",
        Snare: "....x.......x...",
        Hats: "..x...x...x...x.",
        new MusicVoicing
        {
            LeadWave = Waveform.Triangle,
            LeadCutoffHz = 2000f,
            LeadEnvelope = new(0.005f, 0.5f, 0.3f, 0.2f),
            PadCutoffHz = 800f,
            Lead = 0.34f,
            Pad = 0.32f,
            Bass = 0.42f,
            Drums = 0.3f,
        });
}
