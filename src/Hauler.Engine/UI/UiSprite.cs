using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>A picture for an image: part of a texture, with optional nine-slice borders.</summary>
/// <param name="Texture">The render backend's texture handle (backends number textures from 1).</param>
/// <param name="Source">The part of the texture, in texels.</param>
/// <param name="Border">Nine-slice borders in texels: left, top, right, bottom; used when the image is sliced.</param>
public sealed record UiSprite(int Texture, ScreenRect Source, Vector4 Border = default);
