namespace Hauler.Engine.Input.Replay;

/// <summary>Reads the game's state a recording checks (the game provides it; the engine knows no trucks).</summary>
public interface ICheckpointSource
{
    /// <summary>The state as of now.</summary>
    SessionCheckpoint Read();
}
