namespace Hauler.Content.Audio;

/// <summary>
/// A looping piece as a score. Four steps make a beat and sixteen a bar; the drum and bass patterns give one
/// character a step ('x' a hit; for the bass 'r' root, 'f' fifth, 'o' octave, '-' hold, '.' nothing) and repeat over
/// the piece; the melody is in <see cref="MelodyNotation"/>. One chord a bar, the list repeating.
/// </summary>
public sealed record MusicPiece(
    string Name,
    float BeatsPerMinute,
    int Bars,
    MusicChord[] Chords,
    string Melody,
    string Bass,
    string Kick,
    string Snare,
    string Hats,
    MusicVoicing Voicing)
{
    public const int StepsPerBeat = 4;

    public const int StepsPerBar = 16;

    /// <summary>Seconds the loop lasts.</summary>
    public float Seconds => Bars * StepsPerBar * 60f / BeatsPerMinute / StepsPerBeat;
}
