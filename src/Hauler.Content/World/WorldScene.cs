using Hauler.Engine.Core;
using Hauler.Game;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.World;

/// <summary>
/// "World": the city and, one part per subsystem, everything placed in it. A new subsystem adds its part to
/// <see cref="Parts"/>; the parts do not know each other.
/// </summary>
public static class WorldScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "World";

    /// <summary>The parts, built in this order once the city stands.</summary>
    private static readonly Action<WorldBuild>[] Parts =
    [
        MissionsPart.Build,
        AudioPart.Build,
        EnvironmentPart.Build,
        TrafficPart.Build,
        CamerasPart.Build,
        PropsPart.Build,
        PolicePart.Build,
        ControlsPart.Build,
        RecoveryPart.Build,
        HudPart.Build,
        MapPart.Build,
        ServicesPart.Build,
        PhotoPart.Build,
        PromptsPart.Build,
        CareerPart.Build,
    ];

    /// <summary>Registers the scene with a runtime.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>Builds the world into the scene being loaded.</summary>
    internal static void Build()
    {
        var world = new WorldBuild(WorldCity.Build(), AutoGraphics.FarClipOf(GameSaver.CShadows));
        foreach (var part in Parts)
        {
            part(world);
        }
    }
}
