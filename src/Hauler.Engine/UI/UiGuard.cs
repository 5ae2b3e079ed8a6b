using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// Runs interface handlers the way the runtime runs hooks: a failing handler is logged and the others go on,
/// unless the runtime rethrows (tests).
/// </summary>
internal static class UiGuard
{
    public static void Run(Component owner, Action handler)
    {
        if (owner.SceneObject.Runtime.Lifecycle.RethrowHookExceptions)
        {
            handler();
            return;
        }

        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Log.Write($"{owner.GetType().Name} handler on '{owner.SceneObject.Name}' failed: {exception}");
        }
    }

    public static void Run<T>(Component owner, Action<T> handler, T argument)
    {
        if (owner.SceneObject.Runtime.Lifecycle.RethrowHookExceptions)
        {
            handler(argument);
            return;
        }

        try
        {
            handler(argument);
        }
        catch (Exception exception)
        {
            Log.Write($"{owner.GetType().Name} handler on '{owner.SceneObject.Name}' failed: {exception}");
        }
    }
}
