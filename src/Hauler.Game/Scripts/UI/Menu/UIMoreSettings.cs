using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The second page of the settings screen ("More settings"), opened over the first by its button: three tabs
/// (controls, display, sound), one page shown at a time, and Back, which stores what was changed and returns to
/// the first page. It sits on the first page's panel, so its button works whenever that page is up.
/// </summary>
public sealed class UIMoreSettings : Component
{
    /// <summary>The second page's panel.</summary>
    public SceneObject? panelMore;

    public List<UiButton> tabButtons = [];

    /// <summary>One mark a tab, shown under the tab of the page shown.</summary>
    public List<SceneObject> tabMarks = [];
    public List<SceneObject> pages = [];
    public UiButton? btnBack;

    /// <summary>The button that opened this page; it takes the focus again on the way back.</summary>
    public UiButton? btnOpen;

    private static readonly Color OtherTab = new(0.55f, 0.55f, 0.55f, 1f);
    private bool handlersAttached;

    /// <summary>The page shown, 0 to 2.</summary>
    public int Page { get; private set; }

    /// <summary>Opens the page over the first settings page, on the controls tab.</summary>
    public void Open()
    {
        MyUIHelper.ShowPanel(Required(panelMore, nameof(panelMore)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(tabButtons.Count > 0 ? tabButtons[0] : null));
        ShowPage(0);
    }

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, pages.Count - 1);
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == Page);
        }

        for (var i = 0; i < tabButtons.Count; i++)
        {
            tabButtons[i].NormalTint = i == Page ? Color.White : OtherTab;
        }

        for (var i = 0; i < tabMarks.Count; i++)
        {
            tabMarks[i].SetActive(i == Page);
        }
    }

    public void BtnBack()
    {
        SceneObject.Runtime.Settings.Save();
        // Closed at once, so the first page is the open dialog again and its button can take the focus now.
        Required(panelMore, nameof(panelMore)).SetActive(false);
        SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnOpen);
    }

    protected override void OnEnabled()
    {
        if (handlersAttached)
        {
            return;
        }

        handlersAttached = true;
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var page = i;
            var tab = tabButtons[i];
            tabButtons[i].AddClick(() =>
            {
                ClickSound.Click();
                ShowPage(page);
                SceneObject.Runtime.GetSystem<UiSystem>().Focus(tab);
            });
        }

        Required(btnBack, nameof(btnBack)).AddClick(() =>
        {
            ClickSound.Click();
            BtnBack();
        });
        Required(btnOpen, nameof(btnOpen)).AddClick(() =>
        {
            ClickSound.Click();
            Open();
        });
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"UIMoreSettings on '{Name}': {field} is not set.");
}
