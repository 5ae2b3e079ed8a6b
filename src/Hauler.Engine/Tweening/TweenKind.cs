namespace Hauler.Engine.Tweening;

/// <summary>What a tween writes each step.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    Turn,
    Scale,
    Alpha,
    Color,
    Value,
    Call,
}
