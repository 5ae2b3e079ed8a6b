/*
 * Tests which hint texts the static HintBubbles calls put on a UIWorld. The constructor registers
 * 150 entries whose text carries their own index, so a bubble's text reveals which entry was
 * picked, and then creates the UIWorld whose BubbleCount and LastBubble the tests read.
 */
using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

public sealed class HintBubblesTests
{
    private readonly HeadlessHost host = GameFixture.Create();
    private readonly UIWorld world;

    public HintBubblesTests()
    {
        var entries = Enumerable.Range(0, 150).Select(i => new CLStruct($"hint {i}", "", "", "")).ToArray();
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));
        world = new SceneObject("ui").AddComponent<UIWorld>();
    }

    [Fact]
    public void Every_fifth_hit_shows_a_hit_hint_and_the_others_show_nothing()
    {
        var shownAt = new List<int>();
        for (var call = 1; call <= 10; call++)
        {
            // The count is compared, not the text, because two hit hints in a row may be the same
            // one.
            var before = world.BubbleCount;
            HintBubbles.ShowHitBubble();
            if (world.BubbleCount > before)
            {
                shownAt.Add(call);
                Assert.Contains(world.LastBubble, new[] { "hint 135", "hint 136", "hint 137", "hint 138", "hint 139" });
            }
        }

        Assert.Equal([5, 10], shownAt);
        // The counter is static and must be back at zero after the tenth hit; showing at 5 and 10
        // also depends on it starting there.
        Assert.Equal(0, HintBubbles.hitC);
    }

    [Fact]
    public void The_first_hint_is_fixed_until_a_mission_is_done_and_damage_has_its_own()
    {
        HintBubbles.ShowFirstBubble();
        Assert.Equal("hint 130", world.LastBubble);
        HintBubbles.ShowDamageBubble();
        Assert.Equal("hint 148", world.LastBubble);

        host.Settings.SetInt("doneMissions", 1);
        var seen = new HashSet<string?>();
        for (var i = 0; i < 60; i++)
        {
            HintBubbles.ShowFirstBubble();
            seen.Add(world.LastBubble);
            HintBubbles.ShowMDBubble();
            // Skips the five characters of "hint " and reads the index; InRange includes both
            // ends, 143 and 147.
            Assert.InRange(int.Parse(world.LastBubble!.AsSpan(5), System.Globalization.CultureInfo.InvariantCulture), 143, 147);
        }

        // Sixty draws make a miss very unlikely: with five equally likely hints, about 1 in
        // 130,000 runs.
        Assert.Equal(5, seen.Count);
    }
}
