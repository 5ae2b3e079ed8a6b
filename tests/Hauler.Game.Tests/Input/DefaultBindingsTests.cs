/*
 * Checks which keys and pad buttons trigger each game action in a new GameFixture, without a scene
 * or controls. A device change only shows in InputDevices after a Step, so each test sets the
 * device, steps, and then asks for the action by name. One fixture is made per case, because xUnit
 * creates the class anew for each.
 */
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;

namespace Hauler.Game.Tests.Input;

public sealed class DefaultBindingsTests
{
    private readonly GameFixture game = GameFixture.Create();

    [Theory]
    [InlineData(GameActions.Accelerate, Key.W)]
    [InlineData(GameActions.Accelerate, Key.Up)]
    [InlineData(GameActions.Brake, Key.S)]
    [InlineData(GameActions.Brake, Key.Down)]
    [InlineData(GameActions.SteerLeft, Key.A)]
    [InlineData(GameActions.SteerRight, Key.Right)]
    [InlineData(GameActions.Handbrake, Key.Space)]
    [InlineData(GameActions.Recover, Key.R)]
    [InlineData(GameActions.Camera, Key.C)]
    [InlineData(GameActions.Map, Key.M)]
    [InlineData(GameActions.Pause, Key.P)]
    [InlineData(GameActions.Pause, Key.Escape)]
    [InlineData(GameActions.Confirm, Key.Enter)]
    [InlineData(GameActions.Cancel, Key.Backspace)]
    [InlineData(GameActions.Tilt, Key.LeftShift)]
    public void Each_action_is_held_by_its_keys(string action, Key key)
    {
        game.Devices.SetKey(key, true);
        game.Step();
        // Read before the key goes up, because the next step replaces these states. Down and
        // pressed must both be true in the first frame of the press.
        var held = InputDevices.IsActionDown(action) && InputDevices.WasActionPressed(action);
        game.Devices.SetKey(key, false);
        game.Step();

        // Asserted only after the key is released, so a failing case does not leave it held.
        Assert.True(held);
        Assert.True(InputDevices.WasActionReleased(action));
    }

    [Theory]
    [InlineData(GameActions.Accelerate, PadButton.RightTrigger)]
    [InlineData(GameActions.Brake, PadButton.LeftTrigger)]
    [InlineData(GameActions.Handbrake, PadButton.South)]
    [InlineData(GameActions.Recover, PadButton.West)]
    [InlineData(GameActions.Camera, PadButton.North)]
    [InlineData(GameActions.Map, PadButton.Back)]
    [InlineData(GameActions.Pause, PadButton.Start)]
    [InlineData(GameActions.Confirm, PadButton.South)]
    [InlineData(GameActions.Cancel, PadButton.East)]
    public void Each_action_is_held_by_its_pad_button_on_any_pad(string action, PadButton button)
    {
        // The third pad slot is used, so a binding that listened to the first pad alone would
        // fail.
        game.Devices.SetGamepadConnected(2, true);
        game.Devices.SetGamepadButton(2, button, true);
        game.Step();

        Assert.True(InputDevices.IsActionDown(action));
        // A second action must stay up, so a button that set off everything would be noticed.
        // Brake serves for this, except when Brake itself is under test and Accelerate takes its
        // place.
        Assert.False(InputDevices.IsActionDown(action == GameActions.Brake ? GameActions.Accelerate : GameActions.Brake));
    }

    [Fact]
    public void Escape_both_pauses_and_goes_back()
    {
        // The comparison includes the order: Pause comes first and Cancel second.
        Assert.Equal([GameActions.Pause, GameActions.Cancel], InputDevices.Bindings.ActionsOf(Key.Escape));
    }
}
