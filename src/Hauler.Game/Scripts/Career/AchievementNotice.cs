using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The HUD's notice of an achievement just earned: its icon and title for a few seconds, one after another.
/// It never shows over a dialog: while one is open the notice waits, and one caught showing steps aside until the
/// dialog closes. It looks at the book's queue every frame, since a notice that waits for dialogs must look anyway.
/// </summary>
public sealed class AchievementNotice : Component
{
    /// <summary>Real seconds a notice stays.</summary>
    public float showSeconds = 4f;

    public SceneObject? panel;
    public UiLabel? title;
    public UiImage? icon;

    /// <summary>The icon of each achievement, in the table's order.</summary>
    public List<UiSprite> icons = [];

    private Achievement? shown;
    private float left;

    /// <summary>The achievement on show, or waiting for a dialog to close; null when none.</summary>
    public Achievement? Shown => shown;

    protected override void OnCreated() => panel?.SetActive(false);

    protected override void OnFrame()
    {
        var clear = SceneObject.Runtime.GetSystem<UiSystem>().TopDialog is null && UIWorld.uiWorld is not { AnyDialogOpen: true };
        if (shown is null && clear && CareerBook.Current.Unannounced.TryDequeue(out var next))
        {
            Show(next);
        }

        if (shown is null)
        {
            return;
        }

        panel?.SetActive(clear);
        if (!clear)
        {
            return;
        }

        left -= SceneObject.Runtime.Clock.UnscaledDeltaTime;
        if (left <= 0f)
        {
            shown = null;
            panel?.SetActive(false);
        }
    }

    private void Show(Achievement achievement)
    {
        shown = achievement;
        left = showSeconds;
        if (title is not null)
        {
            title.Text = GameLocalization.GetCL(achievement.TitleId);
        }

        var index = IndexOf(achievement);
        if (icon is not null && index >= 0 && index < icons.Count)
        {
            icon.Sprite = icons[index];
        }
    }

    private static int IndexOf(Achievement achievement)
    {
        for (var i = 0; i < Achievements.All.Count; i++)
        {
            if (Achievements.All[i] == achievement)
            {
                return i;
            }
        }

        return -1;
    }
}
