using Hauler.Content;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;

namespace Hauler.Testing;

/// <summary>
/// The headless host set up as the game sets up its runtime: a fresh run of the game with the game's default key
/// and pad bindings.
/// </summary>
public sealed class GameFixture : HeadlessHost
{
    private GameFixture(float frameSeconds)
        : base(frameSeconds) =>
        DefaultBindings.Apply(Runtime.GetSystem<InputSystem>().Bindings);

    /// <summary>Starts the game in a fresh runtime; every frame lasts the given real seconds.</summary>
    public static new GameFixture Create(float frameSeconds = 1f / 60f) => new(frameSeconds);

    /// <summary>
    /// Takes the world's mission offer with the mouse and continues the roadside store that follows it, as a
    /// player does before the first drive; the mission then runs and the truck answers the driving keys.
    /// </summary>
    public void TakeMissionOffer()
    {
        Click("btnMStart");
        StepSeconds(0.5f);
        Click("btnStoreContinue");
        StepSeconds(0.5f);
    }

    /// <summary>Registers every scene and resource of the game, as the executable does at start.</summary>
    public GameFixture WithGameContent()
    {
        GameContent.Register(Runtime);
        return this;
    }
}
