namespace Hauler.Content.Audio;

/// <summary>One bar's harmony: the bass's root note and the notes the pad holds (note numbers, 60 = middle C).</summary>
public sealed record MusicChord(int Root, int[] Notes);
