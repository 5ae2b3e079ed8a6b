using System.Globalization;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// A number with a fixed suffix as text, made once per number within a range so gauges written every frame
/// make no new strings; numbers outside the range are written fresh.
/// </summary>
public sealed class NumberTexts(int min, int max, string suffix)
{
    private readonly string?[] texts = new string?[max - min + 1];

    /// <summary>The invariant digits of <paramref name="value"/> followed by the suffix.</summary>
    public string Of(int value)
    {
        if (value < min || value > max)
        {
            return Write(value);
        }

        return texts[value - min] ??= Write(value);
    }

    private string Write(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
