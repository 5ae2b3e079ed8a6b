using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// A caption and a distance as one text ("Nearest police car 140 m"), each text made once per distance step,
/// unit and language, so a widget rewriting its distance several times a second makes no new strings once it has
/// shown a distance before.
/// </summary>
public sealed class DistanceTexts(int captionId)
{
    private readonly Dictionary<int, string> texts = [];
    private int language = int.MinValue;
    private SpeedUnit unit;

    public string Of(float metres)
    {
        if (GameLocalization.cgl != language || DesktopSettings.SpeedUnit != unit)
        {
            texts.Clear();
            language = GameLocalization.cgl;
            unit = DesktopSettings.SpeedUnit;
        }

        var step = DistanceText.StepOf(metres, unit);
        if (!texts.TryGetValue(step, out var text))
        {
            text = GameLocalization.GetCL(captionId) + " " + DistanceText.Write(step, unit);
            texts[step] = text;
        }

        return text;
    }
}
