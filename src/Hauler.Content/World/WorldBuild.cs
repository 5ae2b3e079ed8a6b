using Hauler.Content.City;

namespace Hauler.Content.World;

/// <summary>What the parts of the "World" scene build on: the city already in the scene and the view distance.</summary>
/// <param name="City">The built city, with its layout.</param>
/// <param name="FarClip">How far the cameras see, in metres.</param>
public sealed record WorldBuild(CityScene City, float FarClip);
