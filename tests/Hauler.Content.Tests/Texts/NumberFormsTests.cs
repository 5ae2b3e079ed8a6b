/*
 * Pins the exact strings players read for distances, money changes and race places. The formatters
 * take language and unit from static settings, GameLocalization.cgl and DesktopSettings.SpeedUnit,
 * so the tests that depend on them create a host first and then set what they need. DistanceTexts
 * is also checked for reusing its string while the rounded distance stays the same.
 */
using Hauler.Content.Tests.Scenes;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Texts;

/// <summary>Distances, money changes and race places read one way wherever they show, with the units and words of the player's language.</summary>
public sealed class NumberFormsTests
{
    /// <summary>
    /// The cases sit on the rounding edges. 994 m rounds to 990 m, but 995 m would round to 1000 m
    /// and so turns into 1.0 km. In imperial, 800 m is 874.9 yards and shows as 870 yd, while 805 m
    /// is just past half a mile (804.672 m) and shows as 0.5 mi. A negative distance loses its
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Metric, 0, 0f, "0 m")]
    [InlineData(SpeedUnit.Metric, 0, 4f, "0 m")]
    [InlineData(SpeedUnit.Metric, 0, 36f, "40 m")]
    [InlineData(SpeedUnit.Metric, 0, 849f, "850 m")]
    [InlineData(SpeedUnit.Metric, 0, 994f, "990 m")]
    [InlineData(SpeedUnit.Metric, 0, 995f, "1.0 km")]
    [InlineData(SpeedUnit.Metric, 0, 996f, "1.0 km")]
    [InlineData(SpeedUnit.Metric, 0, 1234f, "1.2 km")]
    [InlineData(SpeedUnit.Metric, 0, 12_560f, "12.6 km")]
    [InlineData(SpeedUnit.Metric, 0, -120f, "120 m")]
    [InlineData(SpeedUnit.Metric, 1, 850f, "850 м")]
    [InlineData(SpeedUnit.Metric, 1, 2_400f, "2.4 км")]
    [InlineData(SpeedUnit.Metric, 2, 2_400f, "2.4 公里")]
    [InlineData(SpeedUnit.Metric, 3, 2_400f, "2.4 km")]
    [InlineData(SpeedUnit.Imperial, 0, 100f, "110 yd")]
    [InlineData(SpeedUnit.Imperial, 0, 800f, "870 yd")]
    [InlineData(SpeedUnit.Imperial, 0, 805f, "0.5 mi")]
    [InlineData(SpeedUnit.Imperial, 0, 1_609.344f, "1.0 mi")]
    [InlineData(SpeedUnit.Imperial, 0, 16_093.44f, "10.0 mi")]
    [InlineData(SpeedUnit.Imperial, 1, 1_000f, "0.6 мил.")]
    [InlineData(SpeedUnit.Imperial, 2, 300f, "330 码")]
    public void A_distance_reads_in_tens_of_the_small_unit_below_the_large_one_and_in_tenths_of_the_large_one_above(SpeedUnit unit, int language, float metres, string text)
    {
        // Metres below a kilometre, else kilometres; with miles chosen, yards below half a mile, else miles.
        _ = SceneHost.Create();
        GameLocalization.cgl = language;
        DesktopSettings.SpeedUnit = unit;

        Assert.Equal(text, DistanceText.Format(metres));
    }

    [Fact]
    public void A_caption_with_a_distance_is_made_once_per_step_and_again_in_another_language_or_unit()
    {
        // The unit is not set here, so the first captions rely on metric being in force once the
        // host exists.
        _ = SceneHost.Create();
        GameLocalization.cgl = 0;
        var texts = new DistanceTexts(TextIds.ChaseNearest);

        var first = texts.Of(851f);
        Assert.Equal("Nearest police car 850 m", first);
        // Assert.Same compares references: 851 and 848 both round to 850, so the second call must
        // return the very string made by the first.
        Assert.Same(first, texts.Of(848f));
        Assert.Equal("Nearest police car 1.3 km", texts.Of(1260f));

        GameLocalization.cgl = 1;
        Assert.Equal("Ближайшая полиция 850 м", texts.Of(851f));

        DesktopSettings.SpeedUnit = SpeedUnit.Imperial;
        // 700 m is 765.5 yards, which rounds to 770.
        Assert.Equal("Ближайшая полиция 770 ярд.", texts.Of(700f));
    }

    /// <summary>
    /// The minus goes before the currency sign, and zero carries no sign.
    /// </summary>
    [Theory]
    [InlineData(4255, "T$4,255")]
    [InlineData(-1200, "-T$1,200")]
    [InlineData(0, "T$0")]
    [InlineData(1_234_567, "T$1,234,567")]
    public void A_money_change_has_its_thousands_separated_and_a_loss_its_minus_before_the_sign(long amount, string text) =>
        Assert.Equal(text, MoneyText.Change(amount));

    /// <summary>
    /// Places count from one. In English the first three get their ordinal endings, while seventh
    /// is written as a plain number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, "1st of 3")]
    [InlineData(0, 2, 3, "2nd of 3")]
    [InlineData(0, 3, 3, "3rd of 3")]
    [InlineData(0, 7, 8, "7 of 8")]
    [InlineData(1, 2, 3, "2-й из 3")]
    [InlineData(2, 2, 3, "第2名 / 共 3")]
    [InlineData(3, 2, 3, "2.º de 3")]
    public void A_race_place_reads_as_an_ordinal_of_the_trucks_racing(int language, int place, int racers, string text)
    {
        _ = SceneHost.Create();
        GameLocalization.cgl = language;

        Assert.Equal(text, RaceStandings.PlaceText(place, racers));
    }
}
