/*
 * Guards the shipped localization table, the ids that game code uses to read it, and the font that
 * has to draw it. The table tests check its file layout, its filled languages and a one-to-one
 * match between entries and the constants in TextIds. The group tests check that missions, trucks
 * and upgrades point at the right entries. The font tests compare the texts, the stored character
 * list and the font file's own map, walking the texts through AllTexts.
 */
using System.Reflection;
using System.Text;
using Hauler.Content.Data;
using Hauler.Content.Fonts;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Tests.Texts;

public class ShippedTextsTests
{
    /// <summary>
    /// Loaded once and shared by the tests here, which only read it.
    /// </summary>
    private static readonly LocalizationTable Table = LocalizationTable.LoadShipped();

    [Fact]
    public void The_shipped_table_loads_and_keeps_one_entry_per_line()
    {
        using var stream = typeof(LocalizationTable).Assembly.GetManifestResourceStream(LocalizationTable.ResourceName)!;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        // Splitting on the line feed alone also pins the line endings: with carriage returns, the
        // first line would not equal a bare bracket.
        var lines = reader.ReadToEnd().TrimEnd('\n').Split('\n');

        // The two extra lines are the opening and closing brackets, so entry 0 stands on line
        // index 1 and entry id on id + 1.
        Assert.Equal(Table.Entries.Count + 2, lines.Length);
        Assert.Equal("[", lines[0]);
        Assert.Equal("]", lines[^1]);
        for (var id = 0; id < Table.Entries.Count; id++)
        {
            Assert.StartsWith($"  {{ \"id\": {id}, \"lng1\": ", lines[id + 1], StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each number is written out beside its constant, so renumbering a constant fails here even if
    /// the new id has text. A reordered table is caught only through the ids and texts checked
    /// elsewhere.
    /// </summary>
    [Theory]
    [InlineData(27, TextIds.GarageTitle)]
    [InlineData(76, TextIds.RewardCaption)]
    [InlineData(79, TextIds.LevelLocked)]
    [InlineData(91, TextIds.UpgradeTopSpeed1)]
    [InlineData(92, TextIds.UpgradeTopSpeed2)]
    [InlineData(93, TextIds.UpgradeTopSpeed3)]
    [InlineData(119, TextIds.UpgradesTitle)]
    [InlineData(121, TextIds.MissionTimeDescription)]
    [InlineData(122, TextIds.MissionDamageDescription)]
    [InlineData(123, TextIds.MissionTimeDamageDescription)]
    [InlineData(124, TextIds.MissionBombDescription)]
    [InlineData(125, TextIds.MissionBombTimeDescription)]
    [InlineData(126, TextIds.LevelOwned)]
    [InlineData(127, TextIds.InUse)]
    [InlineData(130, TextIds.HintFirstDrive)]
    [InlineData(131, TextIds.HintOpenMap)]
    [InlineData(132, TextIds.HintSwitchCamera)]
    [InlineData(133, TextIds.HintWatchFuel)]
    [InlineData(134, TextIds.HintHandbrake)]
    [InlineData(135, TextIds.HintCrashDamage)]
    [InlineData(136, TextIds.HintDamageSlows)]
    [InlineData(137, TextIds.HintBrakeBeforeCorners)]
    [InlineData(138, TextIds.HintAvoidPolice)]
    [InlineData(139, TextIds.HintStrongerBumper)]
    [InlineData(143, TextIds.HintSpendOnUpgrades)]
    [InlineData(144, TextIds.HintBiggerTrucksPayMore)]
    [InlineData(145, TextIds.HintRepairInGarage)]
    [InlineData(146, TextIds.HintDoubleReward)]
    [InlineData(147, TextIds.HintNewPaint)]
    [InlineData(148, TextIds.HintBadlyDamaged)]
    [InlineData(159, TextIds.MissionCounterCaption)]
    [InlineData(160, TextIds.GraphicsVeryLow)]
    [InlineData(161, TextIds.GraphicsLow)]
    [InlineData(162, TextIds.GraphicsMedium)]
    [InlineData(163, TextIds.GraphicsHigh)]
    [InlineData(164, TextIds.GraphicsUltra)]
    [InlineData(175, TextIds.MissionRaceDescription)]
    [InlineData(176, TextIds.MissionChaseDescription)]
    [InlineData(178, TextIds.MissionChaseDamageDescription)]
    [InlineData(183, TextIds.SpeedUnit)]
    public void Every_id_the_game_code_asks_for_is_filled_in_all_four_languages(int id, int named)
    {
        Assert.Equal(id, named);
        Assert.InRange(id, 0, Table.Entries.Count - 1);
        for (var language = 0; language < LocalizationTable.LanguageCount; language++)
        {
            Assert.False(string.IsNullOrWhiteSpace(Table.Entries[id].Text(language)), $"entry {id}, language {language}");
        }
    }

    [Fact]
    public void The_speed_unit_in_english_is_the_one_the_hud_shows_before_its_first_frame()
    {
        Assert.Equal("km/h", Table.Entries[TextIds.SpeedUnit].lng1);
    }

    /// <summary>
    /// The expected numbers are literal, so a swap within a group fails even though the ids would
    /// all remain valid. Only the first eight missions and trucks are pinned; later ones may be
    /// appended without touching this test.
    /// </summary>
    [Fact]
    public void The_id_groups_follow_the_order_the_game_reads_them_in()
    {
        Assert.Equal([121, 122, 123, 124, 125, 175, 176, 178], MissionKinds.All.Take(8).Select(kind => kind.DescriptionId));
        Assert.Equal([165, 166, 167, 168, 169, 170, 171, 172], MissionKinds.All.Take(8).Select(kind => kind.TitleId));
        Assert.Equal([51, 52, 53, 54, 55, 56, 57, 58], TruckTuningTable.LoadShipped().Trucks.Take(8).Select(truck => truck.NameId));
        Assert.Equal([160, 161, 162, 163, 164], TextIds.GraphicsLevelNames);
        // The first argument picks the upgrade and counts from 0, while the level counts from 1 to
        // 3. So (0, 1) gives 91 and (0, 3) gives 93; upgrade 5 and levels 0 and 4 are out of range
        // and must throw.
        Assert.Equal([91, 92, 93], [.. Enumerable.Range(1, 3).Select(level => TextIds.UpgradeLevelDescription(0, level))]);
        Assert.Equal(TextIds.UpgradeRoof3, TextIds.UpgradeLevelDescription(4, 3));
        Assert.Equal(TextIds.UpgradeBumper1, TextIds.UpgradeLevelDescription(3, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextIds.UpgradeLevelDescription(5, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextIds.UpgradeLevelDescription(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextIds.UpgradeLevelDescription(0, 4));
    }

    [Fact]
    public void Every_entry_has_exactly_one_named_id()
    {
        // IsLiteral keeps only constants, and the type check only integers, so the static id
        // groups in the same class are left out.
        var named = typeof(TextIds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (field.Name, Id: (int)field.GetRawConstantValue()!))
            .ToList();

        Assert.All(named, constant => Assert.InRange(constant.Id, 0, Table.Entries.Count - 1));
        // Comparing the sorted ids with 0, 1, 2 and so on finds gaps and duplicates alike: for
        // three entries, ids 0, 1, 1 would fail against 0, 1, 2. A new entry therefore needs its
        // own constant.
        Assert.Equal(Enumerable.Range(0, Table.Entries.Count), named.Select(constant => constant.Id).Order());
    }

    /// <summary>
    /// Unlike the order test, this takes the groups at full length, so an appended mission or truck
    /// with an id beyond the table is caught.
    /// </summary>
    [Fact]
    public void Every_id_of_a_group_is_an_entry()
    {
        IReadOnlyList<int>[] groups =
        [
            [.. MissionKinds.All.Select(kind => kind.DescriptionId)], [.. MissionKinds.All.Select(kind => kind.TitleId)],
            [.. TruckTuningTable.LoadShipped().Trucks.Select(truck => truck.NameId)], TextIds.UpgradeShopPageNames,
            TextIds.GraphicsLevelNames, TextIds.ControlSchemeNames, TextIds.LanguageNames, TextIds.LoadingTips,
        ];

        Assert.All(groups.SelectMany(group => group), id => Assert.InRange(id, 0, Table.Entries.Count - 1));
    }

    [Fact]
    public void No_text_holds_a_format_placeholder_because_labels_are_built_by_joining_text_and_value()
    {
        // The offenders are collected by place, so a failure names the entry and language to
        // correct.
        var offenders = AllTexts().Where(text => text.Value.Contains('{') || text.Value.Contains('}')).Select(text => text.Where);

        Assert.Empty(offenders);
    }

    [Fact]
    public void The_character_list_is_exactly_what_the_shipped_font_maps()
    {
        var mapped = TrueTypeCharacterMap.ReadCodePoints(TextFont.ReadFontFile());

        // Only the font's side is sorted, so the stored list must itself be in ascending order and
        // free of extras.
        Assert.Equal(mapped.Order(), TextFont.ReadCodePoints());
    }

    [Fact]
    public void Every_character_of_every_text_and_of_its_capitals_is_in_the_font()
    {
        var listed = TextFont.ReadCodePoints().ToHashSet();
        var mapped = TrueTypeCharacterMap.ReadCodePoints(TextFont.ReadFontFile());
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (where, text) in AllTexts())
        {
            // Capitals are tested too, since an upper-case form can need a glyph that the text
            // itself does not use. Walking runes rather than chars keeps a surrogate pair together
            // as one code point.
            foreach (var rune in (text + text.ToUpperInvariant()).EnumerateRunes())
            {
                // A character must be in both the stored list and the font, so this test holds by
                // itself even when the two have drifted apart.
                if (!listed.Contains(rune.Value) || !mapped.Contains(rune.Value))
                {
                    missing.Add($"{where}: U+{rune.Value:X4} '{rune}'");
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void The_font_has_what_the_interface_writes_by_itself()
    {
        var listed = TextFont.ReadCodePoints().ToHashSet();
        // These characters come from code rather than from the table, so the walk over the texts
        // would not find them missing.
        const string written = "T$-0123456789%:/=,. ★☆←↑→↓";

        Assert.All(written.EnumerateRunes(), rune => Assert.Contains(rune.Value, listed));
    }

    /// <summary>
    /// Yields the entries in id order with their languages inside. Languages count from 0 in code
    /// but from 1 in the label, matching the table's field names.
    /// </summary>
    private static IEnumerable<(string Where, string Value)> AllTexts()
    {
        for (var id = 0; id < Table.Entries.Count; id++)
        {
            for (var language = 0; language < LocalizationTable.LanguageCount; language++)
            {
                yield return ($"entry {id}, lng{language + 1}", Table.Entries[id].Text(language));
            }
        }
    }
}
