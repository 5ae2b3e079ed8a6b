/*
 * Checks how SystemLanguageDetector picks a SystemLanguage from a culture name and three locale
 * variables. A culture name that is not empty wins; otherwise the first variable with a value
 * decides, in the order LC_ALL, LC_MESSAGES, LANG.
 */
using Hauler.Engine.Platform;

namespace Hauler.Engine.Tests.Platform;

public sealed class SystemLanguageDetectorTests
{
    /// <summary>
    /// For Chinese the script outranks the region: zh-Hans-HK is simplified although zh-HK is
    /// traditional. Plain zh names neither and stays Chinese.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("fr-FR", SystemLanguage.Other)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CHT", SystemLanguage.ChineseTraditional)]
    public void The_culture_names_the_language(string culture, SystemLanguage expected)
    {
        // LANG says Russian in each case, so a detector that preferred it would fail on all but
        // the first.
        Assert.Equal(expected, SystemLanguageDetector.Detect(culture, null, null, "ru_RU.UTF-8"));
    }

    /// <summary>
    /// The encoding after the dot and the modifier after the @ do not change the result. An empty
    /// LC_ALL counts as unset and the search goes on, but "C" is a value and ends it, so LC_ALL=C
    /// gives Other even when LANG is Russian.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData(null, null, "zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, "de_DE@euro", SystemLanguage.German)]
    [InlineData(null, null, "sr_RS@latin", SystemLanguage.Other)]
    [InlineData("es_ES.UTF-8", null, "ru_RU.UTF-8", SystemLanguage.Spanish)]
    [InlineData("", "es_ES.UTF-8", "ru_RU.UTF-8", SystemLanguage.Spanish)]
    [InlineData(null, "zh_HK.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "C", SystemLanguage.Other)]
    [InlineData(null, null, "POSIX", SystemLanguage.Other)]
    [InlineData(null, null, "C.UTF-8", SystemLanguage.Other)]
    [InlineData("C", null, "ru_RU.UTF-8", SystemLanguage.Other)]
    [InlineData(null, null, null, SystemLanguage.Other)]
    public void Without_a_culture_the_first_set_locale_variable_decides(
        string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageDetector.Detect("", lcAll, lcMessages, lang));
    }

    [Theory]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("POSIX")]
    [InlineData("_")]
    public void Names_without_a_language_name_none(string name)
    {
        // Detect answers Other for C and POSIX, so this null does not reach its callers.
        Assert.Null(SystemLanguageDetector.FromLocaleName(name));
    }
}
