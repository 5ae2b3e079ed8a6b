/*
 * Pins the order, names and rain flags of the shipped weather list, and checks that
 * WeatherTable.Parse answers faulty JSON with an InvalidDataException whose message leads to the
 * fault.
 */
using Hauler.Content.Data;

namespace Hauler.Content.Tests.DayNight;

public sealed class WeatherTableTests
{
    [Fact]
    public void The_shipped_list_holds_clear_overcast_and_rain()
    {
        var weathers = WeatherTable.LoadShipped();

        Assert.Equal(["clear", "overcast", "rain"], weathers.Select(w => w.name).ToArray());
        Assert.Equal([false, false, true], weathers.Select(w => w.rain).ToArray());
        Assert.True(weathers[0].lightIntensity > weathers[1].lightIntensity && weathers[1].lightIntensity > weathers[2].lightIntensity);
    }

    /// <summary>
    /// The second value is a fragment expected in the message. Entries count from 0, so the fifth
    /// case, whose second weather gives rain as a number, must name entry 1.
    /// </summary>
    [Theory]
    [InlineData("[]", "at least one weather")]
    [InlineData("{}", "array of weathers")]
    [InlineData("""[{ "lightIntensity": 1, "rain": false }]""", "entry 0, field \"name\"")]
    [InlineData("""[{ "name": "a", "lightIntensity": 3, "rain": false }]""", "entry 0, field \"lightIntensity\"")]
    [InlineData("""[{ "name": "a", "lightIntensity": 1 }, { "name": "b", "lightIntensity": 1, "rain": 1 }]""", "entry 1, field \"rain\"")]
    [InlineData("[{,]", "not valid JSON")]
    public void A_faulty_list_names_file_entry_and_field(string json, string fault)
    {
        // The JSON comes from the string; the file name is passed along so that the message can
        // carry it.
        var error = Assert.Throws<InvalidDataException>(() => WeatherTable.Parse(json, "Weather.json"));

        Assert.Contains("Weather.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }
}
