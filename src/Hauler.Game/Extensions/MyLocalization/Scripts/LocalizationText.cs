using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Extensions.MyLocalization.Scripts;

/// <summary>
/// Fills its label with a text of the table each time the label is enabled, and again when the language changes
/// while it shows; "^" becomes a line break.
/// </summary>
public sealed class LocalizationText : Component
{
    public int cId;

    public bool toUpper;

    /// <summary>Fills every shown label again in the current language, so an open screen follows a language change.</summary>
    public static void RelabelAll()
    {
        foreach (var text in SceneObject.FindComponents<LocalizationText>())
        {
            if (text.IsActiveAndEnabled)
            {
                text.Fill();
            }
        }
    }

    /// <summary>Shows text <paramref name="id"/> from now on, at once when the label shows.</summary>
    public void Show(int id)
    {
        cId = id;
        if (IsActiveAndEnabled)
        {
            Fill();
        }
    }

    protected override void OnEnabled() => Fill();

    private void Fill()
    {
        var text = GameLocalization.GetCL(cId);
        if (toUpper)
        {
            text = text.ToUpper(CultureInfo.InvariantCulture);
        }

        text = text.Replace('^', '\n');
        var label = GetComponent<UiLabel>();
        if (text.Length > 0 && label is not null)
        {
            label.Text = text;
        }
    }
}
