namespace Hauler.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopKind
{
    /// <summary>Jump back to the start and run the same way again.</summary>
    Restart,

    /// <summary>Run back the other way, so passes alternate between there and back.</summary>
    PingPong,
}
