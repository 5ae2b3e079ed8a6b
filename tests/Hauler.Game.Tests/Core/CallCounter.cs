using Hauler.Engine.Core;

namespace Hauler.Game.Tests.Core;

/// <summary>Counts how often its method was called by name.</summary>
public sealed class CallCounter : Component
{
    public int Calls { get; private set; }

    public void Count() => Calls++;
}
