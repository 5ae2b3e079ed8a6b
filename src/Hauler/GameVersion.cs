using System.Reflection;

namespace Hauler;

/// <summary>The game's version as the project states it ("0.10.0").</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
