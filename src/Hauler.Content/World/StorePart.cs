using Hauler.Content.Templates.Services;

namespace Hauler.Content.World;

/// <summary>The roadside store the mission offer leads to.</summary>
public static class StorePart
{
    /// <summary>Adds the store to the world's interface.</summary>
    public static void Build(WorldBuild world) => RoadsideStoreTemplate.Build(ServiceDialogs.Interface());
}
