using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>A gunman beside the road; it stands idle until it is activated.</summary>
public sealed class Shooter : Component
{
    private bool setAI;

    /// <summary>True once <see cref="Init"/> has activated the gunman.</summary>
    public bool IsActivated => setAI;

    /// <summary>Activates the gunman.</summary>
    public void Init() => setAI = true;
}
