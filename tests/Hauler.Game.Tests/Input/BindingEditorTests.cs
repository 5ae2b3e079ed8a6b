/*
 * Checks how rebinding a key or pad button treats an action that already holds it. Each test gets
 * its own table of default bindings, edits it through BindingEditor, and compares both the table
 * and the returned swap. Because nothing static is edited, the class needs no shared collection.
 */
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Tests.Input;

public sealed class BindingEditorTests
{
    private readonly InputBindings table = Defaults();

    /// <summary>
    /// Accelerate starts as "W Up" and Brake as "S Down", so putting S in slot 0 hands W to Brake.
    /// Taking Up into slot 0 only reorders Accelerate's own keys. Backspace goes to Pause without a
    /// swap although Cancel holds it too, because those two are in different groups, while FocusUp
    /// and Cancel do trade keys.
    /// </summary>
    [Theory]
    // action, slot, key -> the action's keys, the other action and its keys ("" for no swap), the key it was given
    [InlineData(GameActions.Accelerate, 0, Key.S, "S Up", GameActions.Brake, "W Down", "W")]
    [InlineData(GameActions.Accelerate, 1, Key.D, "W D", GameActions.SteerRight, "Up Right", "Up")]
    [InlineData(GameActions.Handbrake, 1, Key.R, "Space R", GameActions.Recover, "", "")]
    [InlineData(GameActions.Camera, 0, Key.K, "K", "", "", "")]
    [InlineData(GameActions.Accelerate, 0, Key.Up, "Up W", "", "", "")]
    [InlineData(GameActions.Pause, 1, Key.Backspace, "Escape Backspace", "", "", "")]
    [InlineData(GameActions.FocusUp, 0, Key.Escape, "Escape", GameActions.Cancel, "Up Backspace", "Up")]
    public void A_key_taken_from_another_action_of_its_group_is_swapped(
        string action, int slot, Key key, string keys, string other, string otherKeys, string given)
    {
        // The snapshot is taken before the edit, and only for cases without a swap, where the
        // other actions must stay as they were.
        var before = other.Length > 0 ? null : Snapshot();

        var swap = BindingEditor.BindKey(table, action, slot, key);

        Assert.Equal(keys, Names(action));
        if (other.Length > 0)
        {
            // The swap reports the action that lost the key and the name of the key it got in
            // return.
            Assert.Equal(new BindingSwap(other, given), swap);
            Assert.Equal(otherKeys, Names(other));
        }
        else
        {
            Assert.Null(swap);
            foreach (var (name, was) in before!)
            {
                Assert.Equal(name == action ? keys : was, Names(name));
            }
        }
    }

    [Fact]
    public void A_key_bound_with_nothing_in_the_slot_takes_it_from_the_other_action()
    {
        // Map has only M, so slot 1 is empty and there is nothing to hand back: Camera loses C and
        // ends up without a key.
        BindingEditor.BindKey(table, GameActions.Map, 1, Key.C);

        Assert.Equal("M C", Names(GameActions.Map));
        Assert.Equal(string.Empty, Names(GameActions.Camera));
    }

    /// <summary>
    /// Start also belongs to Pause, and yet Cancel may take it without a swap, since the two are in
    /// different groups.
    /// </summary>
    [Theory]
    [InlineData(GameActions.Handbrake, PadButton.RightShoulder, "", PadButton.None)]
    [InlineData(GameActions.Handbrake, PadButton.North, GameActions.Camera, PadButton.South)]
    [InlineData(GameActions.Confirm, PadButton.East, GameActions.Cancel, PadButton.South)]
    [InlineData(GameActions.Cancel, PadButton.Start, "", PadButton.None)]
    public void A_pad_button_taken_from_another_action_of_its_group_is_swapped(string action, PadButton button, string other, PadButton given)
    {
        var swap = BindingEditor.BindButton(table, action, button);

        // The new button replaces the action's whole button list, unlike a key, which changes one
        // slot.
        Assert.Equal([button], table[action].Buttons);
        if (other.Length == 0)
        {
            Assert.Null(swap);
            return;
        }

        Assert.Equal(new BindingSwap(other, KeyNames.Of(given)), swap);
        Assert.Equal([given], table[other].Buttons);
    }

    private static InputBindings Defaults()
    {
        var bindings = new InputBindings();
        DefaultBindings.Apply(bindings);
        return bindings;
    }

    /// <summary>
    /// Keys are joined in slot order, so a comparison of names also checks which slot a key is in.
    /// </summary>
    private string Names(string action) => string.Join(' ', table[action].Keys);

    private List<(string Action, string Keys)> Snapshot() =>
        [.. RemappableActions.All.Select(entry => (entry.Action, Names(entry.Action)))];
}
