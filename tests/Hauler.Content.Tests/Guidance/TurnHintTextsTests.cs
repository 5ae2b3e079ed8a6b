/*
 * Checks the sentences TurnHintTexts.Of builds from a turn and its distance: wording in four
 * languages, rounding, metric and imperial units, and no allocation while the distance counts
 * down. Language and unit are static settings, so each test creates its host first and then sets
 * those it depends on.
 */
using Hauler.Content.Tests.Scenes;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Guidance;

namespace Hauler.Content.Tests.Guidance;

public sealed class TurnHintTextsTests
{
    /// <summary>
    /// The rows sit on the rounding edges: 123 m becomes 120 m, and 996 m rounds up to a thousand
    /// and so reads 1.0 km. At 25 m a turn is "now", while going straight still gives a distance,
    /// 30 m.
    /// </summary>
    public static TheoryData<int, TurnKind, float, string> Lines => new()
    {
        // language, turn, metres to it, the line
        { 0, TurnKind.Right, 123f, "Turn right in 120 m" },
        { 0, TurnKind.Left, 996f, "Turn left in 1.0 km" },
        { 0, TurnKind.Left, 1449f, "Turn left in 1.4 km" },
        { 0, TurnKind.Right, 25f, "Turn right now" },
        { 0, TurnKind.Straight, 25f, "Straight on for 30 m" },
        { 0, TurnKind.Straight, 64000f, "Straight on for 64.0 km" },
        { 1, TurnKind.Left, 300f, "Налево через 300 м" },
        { 2, TurnKind.Right, 2500f, "距右转还有 2.5 公里" },
        { 3, TurnKind.Straight, 80f, "Sigue recto durante 80 m" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_language_says_the_turn_and_its_distance_in_metres_or_kilometres(int language, TurnKind kind, float metres, string line)
    {
        _ = SceneHost.Create();
        GameLocalization.cgl = language;

        Assert.Equal(line, new TurnHintTexts().Of(new RouteTurn(kind, metres)));
    }

    [Fact]
    public void With_miles_chosen_the_hint_counts_in_yards_and_miles()
    {
        _ = SceneHost.Create();
        GameLocalization.cgl = 0;
        DesktopSettings.SpeedUnit = SpeedUnit.Imperial;
        var texts = new TurnHintTexts();

        // 200 m is about 218.7 yd, rounded to 220; 2000 m is about 1.24 mi, shown as 1.2.
        Assert.Equal("Turn right in 220 yd", texts.Of(new RouteTurn(TurnKind.Right, 200f)));
        Assert.Equal("Straight on for 1.2 mi", texts.Of(new RouteTurn(TurnKind.Straight, 2000f)));
    }

    [Fact]
    public void Counting_down_a_drive_makes_no_new_texts_and_a_new_language_is_followed()
    {
        _ = SceneHost.Create();
        GameLocalization.cgl = 0;
        var texts = new TurnHintTexts();
        // Called once before measuring, so what the first use builds is not counted.
        texts.Of(new RouteTurn(TurnKind.Left, 0f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 m from 20 km down to 1 m pass through the kilometre, metre and "now"
        // wordings.
        for (var metres = 20000f; metres >= 0f; metres -= 7f)
        {
            texts.Of(new RouteTurn(TurnKind.Left, metres));
            texts.Of(new RouteTurn(TurnKind.Straight, metres));
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same instance must give up its texts in the old language, not only a newly made one.
        GameLocalization.cgl = 3;
        Assert.Equal("Gira a la izquierda ya", texts.Of(new RouteTurn(TurnKind.Left, 10f)));
    }
}
