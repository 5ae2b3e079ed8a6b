/*
 * Pins down how the localization parser reads a valid table and what it says about a faulty one.
 * The tests feed short JSON texts to Parse under a made-up file name and compare entries or the
 * InvalidDataException message. Messages are part of the contract: each fault names the file, and
 * the entry and field where there is one.
 */
using Hauler.Content.Data;

namespace Hauler.Content.Tests.Texts;

public class LocalizationTableTests
{
    private const string FixtureName = "Fixture.json";
    /// <summary>
    /// A valid first entry for tables whose fault lies elsewhere. It has to be a constant, because
    /// attribute arguments below are built from it.
    /// </summary>
    private const string Good0 = """{ "id": 0, "lng1": "Garage", "lng2": "Гараж", "lng3": "车库", "lng4": "Garaje" }""";

    [Fact]
    public void Entries_keep_their_order_and_give_each_language_its_column()
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are.
        var table = LocalizationTable.Parse(
            $$"""[ {{Good0}}, { "id": 1, "lng1": "Two^lines", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", FixtureName);

        Assert.Equal(2, table.Entries.Count);
        // Language indexes start at 0 while the columns start at 1, so index 0 reads lng1 and
        // index 3 reads lng4.
        Assert.Equal(["Garage", "Гараж", "车库", "Garaje"], Enumerable.Range(0, 4).Select(table.Entries[0].Text));
        // The caret comes through parsing unchanged.
        Assert.Equal("Two^lines", table.Entries[1].Text(0));
        // An index outside 0 to 3 gives an empty text instead of an exception.
        Assert.Equal("", table.Entries[0].Text(4));
        Assert.Equal("", table.Entries[0].Text(-1));
    }

    /// <summary>
    /// Each case holds one fault. The id cases matter to callers that use an id as a list index: id
    /// 2 at position 1 is refused, so entry n is found at Entries[n]. Comments and trailing commas
    /// are refused as invalid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": 0 }""", "the table must be an array of entries, found an object")]
    [InlineData("[]", "the table has no entries")]
    [InlineData("""[ "Garage" ]""", "entry 0: must be an object")]
    [InlineData("""[ { "id": 0, "lng1": "a", "lng2": "b", "lng3": "c" } ]""", "entry 0, field lng4: missing")]
    [InlineData($$"""[ {{Good0}}, { "id": 1, "lng1": "a", "lng2": "", "lng3": "c", "lng4": "d" } ]""", "entry 1, field lng2: text is empty")]
    [InlineData("""[ { "id": 0, "lng1": "  ", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 0, field lng1: text is empty")]
    [InlineData("""[ { "id": 0, "lng1": "a", "lng2": "b", "lng3": 5, "lng4": "d" } ]""", "entry 0, field lng3: must be a text in double quotes, found a number")]
    [InlineData("""[ { "id": 0, "lng1": "a", "lng2": "b", "lng3": "c", "lng4": "d", "lng5": "e" } ]""", "entry 0, field lng5: unknown field")]
    [InlineData("""[ { "id": 0, "lng1": "a", "lng1": "b", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 0, field lng1: appears twice")]
    [InlineData("""[ { "id": 0, "lng1": "a\nb", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 0, field lng1: holds the control character U+000A")]
    [InlineData("""[ { "lng1": "a", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 0, field id: missing")]
    [InlineData("""[ { "id": "0", "lng1": "a", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 0, field id: must be a whole number, found a text")]
    [InlineData($$"""[ {{Good0}}, { "id": 2, "lng1": "a", "lng2": "b", "lng3": "c", "lng4": "d" } ]""", "entry 1, field id: is 2, but the entry stands at position 1")]
    [InlineData($$"""[ {{Good0}}, ]""", "not valid JSON")]
    [InlineData($$"""[ /* the garage */ {{Good0}} ]""", "not valid JSON")]
    public void A_faulty_table_is_rejected_with_a_message_naming_file_entry_and_field(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => LocalizationTable.Parse(json, FixtureName));

        Assert.StartsWith(FixtureName + ": ", error.Message, StringComparison.Ordinal);
        // Only a part of the message is compared, so the wording around it may differ, as with the
        // details of a JSON syntax error.
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_fault_of_a_table_is_reported_at_once()
    {
        // A sound entry stands between two faulty ones, and the last has two faults, so the parser
        // must carry on both past an entry and within one.
        const string json = """
            [
              { "id": 0, "lng1": "a", "lng2": "b", "lng3": "c" },
              { "id": 1, "lng1": "a", "lng2": "b", "lng3": "c", "lng4": "d" },
              { "id": 2, "lng1": true, "lng2": "b", "lng3": "c", "lng4": "d", "note": "x" }
            ]
            """;

        var error = Assert.Throws<InvalidDataException>(() => LocalizationTable.Parse(json, FixtureName));

        // The whole message is compared: one line per fault, in table order, each starting with
        // the file name and separated by the platform's line break.
        Assert.Equal(
            [
                "Fixture.json: entry 0, field lng4: missing",
                "Fixture.json: entry 2, field lng1: must be a text in double quotes, found true or false",
                "Fixture.json: entry 2, field note: unknown field; an entry has only id, lng1, lng2, lng3 and lng4",
            ],
            error.Message.Split(Environment.NewLine));
    }
}
