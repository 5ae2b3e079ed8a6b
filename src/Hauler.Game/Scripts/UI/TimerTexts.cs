using System.Globalization;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The timer's texts, minutes without leading zeros and two-digit seconds ("2:05"). Asked for a longer time
/// than any before, it makes the texts of every second up to it at once, so a clock counting down from there
/// makes no new strings.
/// </summary>
public sealed class TimerTexts
{
    private string[] texts = [];

    /// <summary>The text of <paramref name="t"/> seconds; a negative time is written fresh.</summary>
    public string Of(int t)
    {
        if (t < 0)
        {
            return Write(t);
        }

        if (t >= texts.Length)
        {
            var known = texts.Length;
            Array.Resize(ref texts, t + 1);
            for (var i = known; i < texts.Length; i++)
            {
                texts[i] = Write(i);
            }
        }

        return texts[t];
    }

    /// <summary>The text of <paramref name="t"/> seconds, made anew.</summary>
    public static string Write(int t)
    {
        var minutes = (int)MathF.Floor(t / 60f);
        var seconds = (int)MathF.Floor(t - (minutes * 60f));
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
    }
}
