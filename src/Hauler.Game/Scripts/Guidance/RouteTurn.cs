namespace Hauler.Game.Scripts.Guidance;

/// <summary>The next thing to do on the way and how far along the road it is, in metres.</summary>
public readonly record struct RouteTurn(TurnKind Kind, float Distance);
