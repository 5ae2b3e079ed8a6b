namespace Hauler.Game.Scripts.Career;

/// <summary>One achievement: its saved key, its texts, its icon, and how far the player has come toward it.</summary>
/// <param name="Key">The name it is saved under; never changes once shipped.</param>
/// <param name="TitleId">The text id of its title.</param>
/// <param name="DescriptionId">The text id of what it asks.</param>
/// <param name="Icon">Its picture.</param>
/// <param name="Progress">What the player has and what it needs, both in the same unit.</param>
public sealed record Achievement(string Key, int TitleId, int DescriptionId, AchievementIcon Icon, Func<CareerContext, (float Have, float Need)> Progress)
{
    /// <summary>How far along it is, 0 to 1.</summary>
    public float Share(CareerContext context)
    {
        var (have, need) = Progress(context);
        return need <= 0f ? 1f : Math.Clamp(have / need, 0f, 1f);
    }

    /// <summary>Whether its condition holds now.</summary>
    public bool Met(CareerContext context)
    {
        var (have, need) = Progress(context);
        return have >= need;
    }
}
