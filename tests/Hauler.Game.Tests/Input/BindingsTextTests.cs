/*
 * Checks the text form in which bindings are stored, by writing and reading it back and by reading
 * a partly unusable line. Read changes a table that is already filled, so both tests start from
 * the defaults and can tell a value that was read from one that was kept.
 */
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;

namespace Hauler.Game.Tests.Input;

[Collection("ProcessState")]
public sealed class BindingsTextTests
{
    [Fact]
    public void Written_bindings_read_back_the_same_table()
    {
        var table = Defaults();
        BindingEditor.BindKey(table, GameActions.Accelerate, 0, Key.I);
        BindingEditor.BindButton(table, GameActions.Handbrake, PadButton.RightShoulder);

        var read = Defaults();
        BindingsText.Read(BindingsText.Write(table), read, "deskBindings");

        // Equal text alone could hide a change lost by both writes, so the two edited actions are
        // also checked directly.
        Assert.Equal(BindingsText.Write(table), BindingsText.Write(read));
        Assert.Equal([Key.I, Key.Up], read[GameActions.Accelerate].Keys);
        Assert.Equal([PadButton.RightShoulder], read[GameActions.Handbrake].Buttons);
    }

    [Fact]
    public void An_older_layout_keeps_every_binding_it_can_read_and_logs_the_rest_by_the_key()
    {
        using var log = new LogCapture();
        var table = Defaults();

        // Entries are split by semicolons, with keys before the slash and buttons after it. A
        // missing slash leaves the buttons alone, while an empty side clears that list. Unknown
        // names are skipped, and a list with no readable name, such as Brake's buttons, keeps its
        // old value. J comes after the two keys that are kept and is dropped.
        BindingsText.Read("Accelerate=I;Horn=H;Brake=Bogus,K,L,J/NoSuch;SteerLeft=/RightShoulder;Map=Q/", table, "deskBindings");

        Assert.Equal([Key.I], table[GameActions.Accelerate].Keys);
        Assert.Equal([PadButton.RightTrigger], table[GameActions.Accelerate].Buttons);
        Assert.Equal([Key.K, Key.L], table[GameActions.Brake].Keys);
        Assert.Equal([PadButton.LeftTrigger], table[GameActions.Brake].Buttons);
        Assert.Empty(table[GameActions.SteerLeft].Keys);
        Assert.Equal([PadButton.RightShoulder], table[GameActions.SteerLeft].Buttons);
        Assert.Equal([Key.Q], table[GameActions.Map].Keys);
        Assert.Empty(table[GameActions.Map].Buttons);
        Assert.Equal([Key.D, Key.Right], table[GameActions.SteerRight].Keys);
        // The unknown action, the unknown key and the unknown button make up the three logged
        // lines.
        Assert.Equal(3, log.Lines.Count(line => line.Contains("\"deskBindings\"", StringComparison.Ordinal)));
        Assert.Contains(log.Lines, line => line.Contains("Horn=H", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("Bogus", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("NoSuch", StringComparison.Ordinal));
    }

    private static InputBindings Defaults()
    {
        var bindings = new InputBindings();
        DefaultBindings.Apply(bindings);
        return bindings;
    }
}
