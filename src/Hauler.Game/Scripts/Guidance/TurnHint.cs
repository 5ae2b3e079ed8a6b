using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// The line at the top of the screen that says the next turn on the way ("Turn right in 120 m"), with an arrow
/// turned the way to go; hidden without a way, and with the route setting off.
/// </summary>
public sealed class TurnHint : Component
{
    public SceneObject? panelTurn;
    public UiLabel? labelTurn;
    public UiRect? arrowTurn;

    private readonly TurnHintTexts texts = new();

    /// <summary>The line shown, or null while hidden.</summary>
    public string? Shown => panelTurn is { ActiveSelf: true } ? labelTurn?.Text : null;

    protected override void OnFrame()
    {
        var turn = DesktopSettings.ShowRoute ? RouteGuide.Current?.Tracker.NextTurn : null;
        if (panelTurn!.ActiveSelf != turn.HasValue)
        {
            panelTurn.SetActive(turn.HasValue);
        }

        if (turn is not { } next)
        {
            return;
        }

        labelTurn!.Text = texts.Of(next);
        // The arrow's picture points down the screen; the interface turns it clockwise.
        arrowTurn!.Rotation = next.Kind switch
        {
            TurnKind.Left => 90f,
            TurnKind.Right => 270f,
            _ => 180f,
        };
    }
}
