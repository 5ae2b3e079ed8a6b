/*
 * Holds one score as data; GameMusic passes Piece to MusicArranger, which turns it into the clip
 * behind GameMusic.NightShift.
 */
using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>Level music: dark and steady, A minor at 90 beats a minute, a half-time beat under a soft lead.</summary>
public static class NightShiftPiece
{
    /// <summary>
    /// Kick falls on steps 0, 8 and 10 and the snare on step 8 alone, one backbeat a bar. On the
    /// first chord the bass plays 33 for six steps, again for four and for one, then 45 for two. A
    /// bar lasts 8/3 seconds, so the sample rate must divide by three for MusicArranger to accept
    /// it.
    /// </summary>
    public static MusicPiece Piece { get; } = new(
        "music night shift",
        BeatsPerMinute: 90f,
        Bars: 16,
        Chords:
        [
            new(33, [57, 60, 64]), new(29, [57, 60, 65]), new(36, [55, 60, 64]), new(31, [55, 59, 62]),
            new(33, [57, 60, 64]), new(29, [57, 60, 65]), new(38, [57, 62, 65]), new(40, [56, 59, 64]),
        ],
        Melody:
            "76 - - - 72 - 71 - | 69 - - - . . 72 74 | 76 - 74 - 72 - 67 - | 71 - - - . . . . | " +
            "69 - 72 - 76 - 79 - | 77 - 76 - 74 - 72 - | 74 - - - 72 - 69 - | 71 - - - . . . . | " +
            "76 - - 77 76 - 74 - | 72 - - - 69 - 72 - | 79 - - - 76 - 74 - | 74 - 71 - - - . . | " +
            "72 - 71 - 69 - 71 72 | 74 - 72 - 69 - 65 - | 69 - - - 74 - 72 - | 71 - - - 68 - - -",
        Bass: "r-----r---r.o-..",
        Kick: "x.......x.x.....",
        Snare: "........x.......",
        Hats: "x.x.x.x.x.x.x.x.",
        new MusicVoicing
        {
            LeadWave = Waveform.Sine,
            LeadCutoffHz = 1800f,
            LeadEnvelope = new(0.03f, 0.3f, 0.7f, 0.15f),
            PadCutoffHz = 700f,
            Lead = 0.34f,
            Pad = 0.3f,
            Bass = 0.5f,
            Drums = 0.45f,
        });
}
