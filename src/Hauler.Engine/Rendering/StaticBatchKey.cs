using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>What merged geometry must share: the layer and everything of the material but its colour.</summary>
internal readonly record struct StaticBatchKey(int Layer, Texture? Texture, Vector2 Tiling, bool Unlit, bool CastsShadows);
