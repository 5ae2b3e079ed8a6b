namespace Hauler.Content.Data;

/// <summary>How a truck's cab sits on its chassis.</summary>
public enum CabStyle
{
    /// <summary>A flat-fronted cab over the front axle.</summary>
    CabOver = 0,

    /// <summary>A cab behind a long bonnet that houses the engine.</summary>
    LongNose = 1,
}
