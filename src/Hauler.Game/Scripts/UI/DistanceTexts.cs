using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// A caption and a distance as one text ("Nearest police car 140 m"), each text made once per distance step
/// and language, so a widget rewriting its distance several times a second makes no new strings once it has
/// shown a distance before.
/// </summary>
public sealed class DistanceTexts(int captionId)
{
    private readonly Dictionary<int, string> texts = [];
    private int language = int.MinValue;

    public string Of(float metres)
    {
        if (GameLocalization.cgl != language)
        {
            texts.Clear();
            language = GameLocalization.cgl;
        }

        var step = DistanceText.StepOf(metres);
        if (!texts.TryGetValue(step, out var text))
        {
            text = GameLocalization.GetCL(captionId) + " " + DistanceText.Write(step);
            texts[step] = text;
        }

        return text;
    }
}
