/*
 * Installs the shipped gamepad table with a list's Add as the receiver, so the test sees what is
 * handed over: 734 mappings in a single call. A changed table needs a new count here.
 */
using Hauler.Engine.Input;

namespace Hauler.Tests;

[Collection("ProcessState")]
public sealed class GamepadTableTests
{
    [Fact]
    public void The_shipped_table_brings_every_linux_mapping_and_its_licence_is_beside_the_game()
    {
        var handed = new List<string>();

        var count = GamepadMappings.Install(GamepadTable.Read(), null, handed.Add);

        Assert.Equal(734, count.Shipped);
        Assert.Single(handed);
        Assert.Contains("Sam Lantinga", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LICENSE-gamecontrollerdb.txt")), StringComparison.Ordinal);
    }
}
