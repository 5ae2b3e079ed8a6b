using System.Globalization;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// A number with a fixed suffix as text, made up front for every number within a range so gauges written every
/// frame make no new strings, even for a number they show for the first time; numbers outside the range are
/// written fresh.
/// </summary>
public sealed class NumberTexts
{
    private readonly int min;
    private readonly string suffix;
    private readonly string[] texts;

    public NumberTexts(int min, int max, string suffix)
    {
        this.min = min;
        this.suffix = suffix;
        texts = new string[max - min + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Write(min + i);
        }
    }

    /// <summary>The invariant digits of <paramref name="value"/> followed by the suffix.</summary>
    public string Of(int value)
    {
        var index = value - min;
        return index >= 0 && index < texts.Length ? texts[index] : Write(value);
    }

    private string Write(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
