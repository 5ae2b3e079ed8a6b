namespace Hauler.Content.Audio;

/// <summary>
/// A melody written as eighth notes: each token is a note number (60 = middle C), '-' holds the note before
/// it for another eighth and '.' rests; '|' marks bars for the reader and is skipped.
/// </summary>
public static class MelodyNotation
{
    public const int StepsPerToken = 2;

    /// <summary>The notes as (first step, note number, length in steps).</summary>
    /// <exception cref="FormatException">A token is none of a note number, '-', '.' or '|'.</exception>
    public static List<(int Step, int Note, int Length)> Parse(string melody)
    {
        var notes = new List<(int Step, int Note, int Length)>();
        var step = 0;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-" when notes.Count > 0 && notes[^1].Step + notes[^1].Length == step:
                    var held = notes[^1];
                    notes[^1] = held with { Length = held.Length + StepsPerToken };
                    break;
                case "-" or ".":
                    break;
                default:
                    if (!int.TryParse(token, out var note))
                    {
                        throw new FormatException($"Melody token '{token}' at step {step} is not a note number, '-', '.' or '|'.");
                    }

                    notes.Add((step, note, StepsPerToken));
                    break;
            }

            step += StepsPerToken;
        }

        return notes;
    }
}
