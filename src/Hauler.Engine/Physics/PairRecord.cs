using System.Numerics;

namespace Hauler.Engine.Physics;

/// <summary>Two colliders that touch or overlap in one step, as the trackers remember them.</summary>
internal struct PairRecord
{
    public Collider A;
    public Collider B;
    public uint IdA;
    public uint IdB;
    public Vector3 Point;

    /// <summary>The contact normal, pointing from B toward A.</summary>
    public Vector3 Normal;

    /// <summary>Kept from the last step because both sides sleep: still touching, but no stay hook.</summary>
    public bool Carried;

    public readonly ulong Key => Combine(IdA, IdB);

    /// <summary>Both colliders are still in the world as the same attachment that made the record.</summary>
    public readonly bool IsValid => A.home is not null && B.home is not null && A.attachId == IdA && B.attachId == IdB;

    public static ulong Combine(uint a, uint b) => ((ulong)a << 32) | b;
}
