using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The career screen of the main menu: opened from the main panel's button, one page at a time (records,
/// statistics, achievements) chosen by its tabs, and back to the main panel. It lives on the menu's canvas, so
/// the main panel's button answers while the screen is closed.
/// </summary>
public sealed class CareerPages : Component
{
    public UiButton? btnOpen;
    public UiButton? btnBack;
    public SceneObject? panelMain;
    public SceneObject? panelCareer;
    public List<UiButton> tabs = [];
    public List<SceneObject> pages = [];
    public Color tabColor;
    public Color chosenTabColor;

    private int page;

    /// <summary>The page on show.</summary>
    public int Page => page;

    /// <summary>Shows page <paramref name="index"/> and marks its tab.</summary>
    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, Math.Max(pages.Count - 1, 0));
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].TargetImage is { } image)
            {
                image.Color = i == page ? chosenTabColor : tabColor;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        btnOpen?.AddClick(Open);
        btnBack?.AddClick(Close);
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            tabs[i].AddClick(() =>
            {
                ClickSound.Click();
                ShowPage(index);
            });
        }
    }

    private void Open()
    {
        ClickSound.Click();
        if (panelMain is not null)
        {
            MyUIHelper.HidePanel(panelMain);
        }

        ShowPage(0);
        if (panelCareer is not null)
        {
            MyUIHelper.ShowPanel(panelCareer);
        }
    }

    private void Close()
    {
        ClickSound.Click();
        if (panelCareer is not null)
        {
            MyUIHelper.HidePanel(panelCareer);
        }

        if (panelMain is not null)
        {
            MyUIHelper.ShowPanel(panelMain);
        }
    }
}
