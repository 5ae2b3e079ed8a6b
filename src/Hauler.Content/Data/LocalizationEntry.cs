namespace Hauler.Content.Data;

/// <summary>One entry of the localization table: the same text in the four languages.</summary>
public sealed record LocalizationEntry(string Lng1, string Lng2, string Lng3, string Lng4)
{
    /// <summary>The text in language 0 to 3 (English, Russian, Chinese, Spanish); empty for any other index.</summary>
    public string Text(int language) => language switch
    {
        0 => Lng1,
        1 => Lng2,
        2 => Lng3,
        3 => Lng4,
        _ => string.Empty,
    };
}
