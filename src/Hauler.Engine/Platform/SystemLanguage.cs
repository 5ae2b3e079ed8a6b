namespace Hauler.Engine.Platform;

/// <summary>The system languages the game tells apart when it picks its first language.</summary>
public enum SystemLanguage
{
    /// <summary>Any language not listed here, or none named at all (the C or POSIX locale).</summary>
    Other,

    /// <summary>English.</summary>
    English,

    /// <summary>Russian.</summary>
    Russian,

    /// <summary>Chinese with neither script nor region named (plain "zh").</summary>
    Chinese,

    /// <summary>Chinese in simplified script (zh-Hans, zh-CN, zh-SG, zh-MY).</summary>
    ChineseSimplified,

    /// <summary>Chinese in traditional script (zh-Hant, zh-TW, zh-HK, zh-MO).</summary>
    ChineseTraditional,

    /// <summary>Spanish.</summary>
    Spanish,

    /// <summary>German.</summary>
    German,
}
