namespace Hauler.Game.Extensions.MyLocalization.Scripts;

/// <summary>One entry of the localization table: the same text in the four languages. "^" marks a line break.</summary>
public sealed class CLStruct(string lng1, string lng2, string lng3, string lng4)
{
    public readonly string lng1 = lng1;
    public readonly string lng2 = lng2;
    public readonly string lng3 = lng3;
    public readonly string lng4 = lng4;

    /// <summary>The text in language 0 to 3; empty for any other index.</summary>
    public string Text(int language) => language switch
    {
        0 => lng1,
        1 => lng2,
        2 => lng3,
        3 => lng4,
        _ => "",
    };
}
