using System.Globalization;

namespace Hauler.Engine.Platform;

/// <summary>
/// Finds the system language: from the process's interface culture when it names one, else from the locale
/// variables in their POSIX order of precedence (LC_ALL, then LC_MESSAGES, then LANG; the first one set wins).
/// </summary>
public static class SystemLanguageDetector
{
    /// <summary>The language of this process and its environment.</summary>
    public static SystemLanguage Current() => Detect(
        CultureInfo.CurrentUICulture.Name,
        Environment.GetEnvironmentVariable("LC_ALL"),
        Environment.GetEnvironmentVariable("LC_MESSAGES"),
        Environment.GetEnvironmentVariable("LANG"));

    /// <summary>
    /// The language named by a culture name (empty for the invariant culture) or, failing that, by the
    /// locale variables' values (null or empty when unset).
    /// </summary>
    public static SystemLanguage Detect(string? cultureName, string? lcAll, string? lcMessages, string? lang)
    {
        if (FromLocaleName(cultureName) is { } fromCulture)
        {
            return fromCulture;
        }

        var effective = !string.IsNullOrEmpty(lcAll) ? lcAll
            : !string.IsNullOrEmpty(lcMessages) ? lcMessages
            : lang;
        return FromLocaleName(effective) ?? SystemLanguage.Other;
    }

    /// <summary>
    /// The language of a culture name ("zh-Hant-HK") or POSIX locale value ("ru_RU.UTF-8", "de_DE@euro");
    /// null when the name names no language: empty, "C" or "POSIX".
    /// </summary>
    public static SystemLanguage? FromLocaleName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // POSIX values carry an encoding after '.' and a modifier after '@'; neither names a language.
        var end = name.AsSpan().IndexOfAny('.', '@');
        var tag = (end < 0 ? name : name[..end]).Replace('_', '-');
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        return parts[0].ToUpperInvariant() switch
        {
            "C" or "POSIX" => null,
            "EN" => SystemLanguage.English,
            "RU" => SystemLanguage.Russian,
            "ES" => SystemLanguage.Spanish,
            "DE" => SystemLanguage.German,
            "ZH" => ChineseVariant(parts.AsSpan(1)),
            _ => SystemLanguage.Other,
        };
    }

    // A script subtag decides over a region: zh-Hans-HK is simplified Chinese used in Hong Kong.
    private static SystemLanguage ChineseVariant(ReadOnlySpan<string> subtags)
    {
        foreach (var subtag in subtags)
        {
            switch (subtag.ToUpperInvariant())
            {
                case "HANS" or "CHS":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "CHT":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        foreach (var subtag in subtags)
        {
            switch (subtag.ToUpperInvariant())
            {
                case "CN" or "SG" or "MY":
                    return SystemLanguage.ChineseSimplified;
                case "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        return SystemLanguage.Chinese;
    }
}
