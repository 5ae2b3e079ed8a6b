namespace Hauler.Game.Scripts.Garage;

/// <summary>One upgrade-shop page: the text ids of its three level descriptions and the three prices in T$.</summary>
public sealed class CStruct
{
    public int uLevel1DescrId = 91;
    public int uLevel2DescrId = 92;
    public int uLevel3DescrId = 93;
    public int uLevel1Price = 100;
    public int uLevel2Price = 200;
    public int uLevel3Price = 300;
}
