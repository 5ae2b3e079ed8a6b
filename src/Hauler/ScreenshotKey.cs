/*
 * After each frame, checks the screenshot action and, on a press, picks a path and hands the
 * renderer a request. The renderer's callback later logs and shows the outcome. The captured flag
 * pending links the two, so one request is open at a time.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Storage;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;
using Hauler.Raylib;

namespace Hauler;

/// <summary>The screenshot key (F12 unless rebound) saves the next frame into the player's pictures folder and says where.</summary>
internal static class ScreenshotKey
{
    public static void Attach(GameHost host, RaylibRenderBackend render)
    {
        var pending = false;
        host.FrameEnded += _ =>
        {
            // Contains runs first, so only a bound action is queried; a press during a pending
            // request is dropped, not queued.
            if (pending || !InputDevices.Bindings.Contains(GameActions.Screenshot) || !InputDevices.WasActionPressed(GameActions.Screenshot))
            {
                return;
            }

            string path;
            try
            {
                var folder = ScreenshotFiles.Folder();
                path = ScreenshotFiles.NextPath(folder, DateTime.Now);
            }
            catch (InvalidOperationException problem)
            {
                // pending is still false here, so the next press tries again.
                Log.Warn($"No screenshot: {problem.Message}");
                ScreenshotNotice.Show(GameLocalization.GetCL(TextIds.ScreenshotFailed));
                return;
            }

            // Set before the request, so a callback run inside the call still leaves it false.
            pending = true;
            render.RequestScreenshot(path, (saved, written) =>
            {
                pending = false;
                Log.Write(written ? $"Screenshot saved to {saved}" : $"The screenshot could not be saved to {saved}");
                ScreenshotNotice.Show(written ? $"{GameLocalization.GetCL(TextIds.ScreenshotSaved)} {Shown(saved)}" : GameLocalization.GetCL(TextIds.ScreenshotFailed));
            }, replace: false);
        };
    }

    // The home folder reads as "~", so the notice stays short.
    private static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The added separator spares sibling folders: with home /h/al, /h/al/a.png becomes
        // ~/a.png, but /h/alba/a.png stays whole.
        return home.Length > 0 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
