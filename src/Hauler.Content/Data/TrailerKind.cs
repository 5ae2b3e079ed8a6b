namespace Hauler.Content.Data;

/// <summary>The kind of trailer a truck tows.</summary>
public enum TrailerKind
{
    /// <summary>A closed box van.</summary>
    Box = 0,

    /// <summary>A van with canvas sides held by straps.</summary>
    Curtain = 1,

    /// <summary>A round tank on a frame.</summary>
    Tanker = 2,

    /// <summary>An open deck with its load strapped on.</summary>
    Flatbed = 3,
}
