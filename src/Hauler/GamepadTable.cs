namespace Hauler;

/// <summary>The gamepad mapping table shipped inside the executable (734 mappings for Linux pads; its licence is installed beside the game).</summary>
internal static class GamepadTable
{
    private const string ResourceName = "Hauler.Gamepads.gamecontrollerdb.txt";

    /// <summary>The whole table, one mapping a line.</summary>
    public static string Read()
    {
        using var stream = typeof(GamepadTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The gamepad table {ResourceName} is missing from the executable.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
