using System.Numerics;

namespace Hauler.Content.World;

/// <summary>Where one prop of the world stands: its foot, its heading in degrees and which of its variants it is.</summary>
public readonly record struct PropSpot(Vector3 Position, float Yaw, int Variant);
