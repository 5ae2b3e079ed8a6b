namespace Hauler.Game.Scripts.Garage;

/// <summary>The five stat bars of one truck without upgrades, for upgrade kinds 0 to 4 in order.</summary>
public sealed class CarUpgrBar
{
    public float uPB1 = 0.25f;
    public float uPB2 = 0.25f;
    public float uPB3 = 0.25f;
    public float uPB4 = 0.25f;
    public float uPB5 = 0.25f;

    /// <summary>The base value of upgrade kind <paramref name="kind"/> (0 to 4).</summary>
    public float ValueOf(int kind) => kind switch
    {
        0 => uPB1,
        1 => uPB2,
        2 => uPB3,
        3 => uPB4,
        _ => uPB5,
    };
}
