using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The achievements page: every achievement with its icon, title and what it asks, bright when earned and faded
/// with how far the player has come ("3 / 5") when not, and the count earned.
/// </summary>
public sealed class AchievementsPage : Component
{
    /// <summary>The alpha of the icon of an achievement not yet earned.</summary>
    public const float UnearnedAlpha = 0.3f;

    /// <summary>One icon per achievement of the table, in its order.</summary>
    public List<UiImage> icons = [];

    /// <summary>One progress label per achievement.</summary>
    public List<UiLabel> progress = [];

    public UiLabel? earnedCount;

    /// <summary>What the page says of an achievement's progress.</summary>
    public static string ProgressText(Achievement achievement, CareerContext context, bool earned)
    {
        ArgumentNullException.ThrowIfNull(achievement);
        if (earned)
        {
            return GameLocalization.GetCL(TextIds.AchievementDone);
        }

        var (have, need) = achievement.Progress(context);
        return $"{CareerNumbers.Count(MathF.Min(have, need))} / {CareerNumbers.Count(need)}";
    }

    protected override void OnEnabled()
    {
        var context = CareerBook.Current.Context;
        var earned = 0;
        for (var i = 0; i < Achievements.All.Count; i++)
        {
            var achievement = Achievements.All[i];
            var done = Achievements.IsEarned(context.Store, achievement);
            earned += done ? 1 : 0;
            if (i < icons.Count)
            {
                icons[i].Color = Color.White.WithAlpha(done ? 1f : UnearnedAlpha);
            }

            if (i < progress.Count)
            {
                progress[i].Text = ProgressText(achievement, context, done);
            }
        }

        if (earnedCount is not null)
        {
            earnedCount.Text = $"{GameLocalization.GetCL(TextIds.AchievementDone)}: {earned} / {Achievements.All.Count}";
        }
    }
}
