using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Pooling;

/// <summary>Counts its hooks and keeps a field across lives, as a pooled traffic car does.</summary>
public sealed class PooledCar : Component
{
    public int createdCount;
    public int enabledCount;
    public int disabledCount;
    public int destroyedCount;
    public bool hornSounded;

    protected internal override void OnCreated() => createdCount++;

    protected internal override void OnEnabled() => enabledCount++;

    protected internal override void OnDisabled() => disabledCount++;

    protected internal override void OnDestroyed() => destroyedCount++;
}
