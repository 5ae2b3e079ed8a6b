using Hauler.Content;
using Hauler.Engine.Core;

namespace Hauler;

/// <summary>The scenes the executable can start in.</summary>
internal static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        GameContent.Register(runtime);
    }

    /// <summary>The scene names, sorted, for the help text and for an unknown <c>--scene</c>.</summary>
    public static string[] Names(Runtime runtime)
    {
        var names = runtime.Scenes.Names.ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>The names in a fresh runtime, before the game starts.</summary>
    public static string[] Names()
    {
        var runtime = Runtime.StartNew();
        Register(runtime);
        return Names(runtime);
    }
}
