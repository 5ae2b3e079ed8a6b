using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Extensions.MyLocalization.Scripts;

/// <summary>Fills its label with a text of the table each time the label is enabled; "^" becomes a line break.</summary>
public sealed class LocalizationText : Component
{
    public int cId;

    public bool toUpper;

    protected override void OnEnabled()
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
