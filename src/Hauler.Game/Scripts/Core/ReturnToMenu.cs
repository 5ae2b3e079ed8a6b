using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Core;

/// <summary>Goes back to the main menu when the player presses Cancel (Esc, Backspace or the pad's B).</summary>
public sealed class ReturnToMenu : Component
{
    private bool leaving;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (leaving || !InputDevices.WasActionPressed("Cancel"))
        {
            return;
        }

        leaving = true;
        ClickSound.Click();
        LevelLoader.LoadMainMenu();
    }
}
