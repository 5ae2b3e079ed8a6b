using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The career of the running game: it counts every payment the wallet makes, awards the achievements whose
/// figures crossed their lines after any change, and tells the notice. One book belongs to each runtime, so the
/// garage's purchases count as the world's deliveries do.
/// </summary>
public sealed class CareerBook : EngineSystem
{
    /// <summary>Raised once for each achievement the moment it is earned.</summary>
    public event Action<Achievement>? Earned;

    /// <summary>The book of the running game.</summary>
    public static CareerBook Current => Runtime.Current.GetSystem<CareerBook>();

    /// <summary>Achievements earned and not yet shown, oldest first; the world's notice takes them when it can show one.</summary>
    public Queue<Achievement> Unannounced { get; } = new();

    /// <summary>The missions of the story, for the achievements that ask for the story's end; 0 until known.</summary>
    public int StoryMissions { get; set; }

    /// <summary>What the achievements are measured on now.</summary>
    public CareerContext Context => new(Runtime.Settings, StoryMissions);

    /// <summary>Awards what the saved state now earns, saved in the change under way (or a change of its own).</summary>
    public void Award()
    {
        List<Achievement> earned = [];
        GameSaver.Change(() => earned = Achievements.Award(Context));
        foreach (var achievement in earned)
        {
            Log.Write($"Achievement earned: {achievement.Key}");
            Unannounced.Enqueue(achievement);
            Earned?.Invoke(achievement);
        }
    }

    protected override void OnAttached() => Runtime.GetSystem<Wallet>().Moving += Count;

    /// <summary>Inside the wallet's change: the count and what it earns are saved with the payment.</summary>
    private void Count(float amount)
    {
        CareerStats.CountMoney(Runtime.Settings, amount);
        Award();
    }
}
