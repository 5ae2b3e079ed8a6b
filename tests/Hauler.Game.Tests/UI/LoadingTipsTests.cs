/*
 * Tests that LoadingTips puts a randomly drawn tip on its label whenever its panel is activated.
 * The constructor registers ten numbered entries, Panel builds a panel with a label and a list of
 * entry ids, and the tests switch the panel off and on to trigger a showing.
 */
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

public sealed class LoadingTipsTests
{
    private readonly HeadlessHost host = GameFixture.Create();

    public LoadingTipsTests()
    {
        var entries = Enumerable.Range(0, 10).Select(i => new CLStruct($"tip {i}^line two", "", "", "")).ToArray();
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));
    }

    [Fact]
    public void Each_showing_draws_a_tip_of_the_list_and_over_many_showings_every_one_appears()
    {
        var (panel, label) = Panel([3, 5, 8]);

        var seen = new HashSet<string>();
        for (var showing = 0; showing < 60; showing++)
        {
            // Only a change from inactive to active counts as a showing, so the panel has to be
            // switched off first.
            panel.SetActive(false);
            panel.SetActive(true);
            // The entries hold a caret between the two lines, and the label must show a line break
            // in its place.
            Assert.Contains(label.Text, new[] { "tip 3\nline two", "tip 5\nline two", "tip 8\nline two" });
            seen.Add(label.Text);
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void An_empty_list_leaves_the_label_as_it_was()
    {
        var (panel, label) = Panel([]);
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal("designed", label.Text);
    }

    /// <summary>
    /// The label starts as "designed", so a test can tell an untouched label from one that was
    /// written to.
    /// </summary>
    private static (SceneObject Panel, UiLabel Label) Panel(List<int> ids)
    {
        var panel = new SceneObject("Tips");
        var label = new SceneObject("Line", panel).AddComponent<UiLabel>(l => l.Text = "designed");
        panel.AddComponent<LoadingTips>(t =>
        {
            t.labelTips = label;
            t.tipsIdList = ids;
        });
        return (panel, label);
    }
}
