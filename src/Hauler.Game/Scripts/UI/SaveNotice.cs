using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Tells the player once, on screen, when progress stops reaching the disk (a full disk, a folder that cannot be
/// written) and why; the game goes on, and every later save tries again.
/// </summary>
public sealed class SaveNotice(Func<int, SceneObject> build) : EngineSystem
{
    /// <summary>How long the notice stays, in real seconds.</summary>
    public const float ShownSeconds = 10f;

    private SceneObject? shown;
    private float left;
    private bool told;

    /// <summary>The text id of the notice on screen; null when none is.</summary>
    public int? ShownText { get; private set; }

    /// <inheritdoc />
    protected override void OnTick()
    {
        if (shown is not null)
        {
            left -= Runtime.Clock.UnscaledDeltaTime;
            if (left <= 0f || shown.IsDestroyed)
            {
                Hide();
            }

            return;
        }

        if (told || Runtime.Settings is not SettingsStore { LastSaveFailure: not SaveFailure.None and var failure })
        {
            return;
        }

        told = true;
        ShownText = failure == SaveFailure.DiskFull ? TextIds.SaveDiskFull : TextIds.SaveNotWritable;
        Log.Warn($"Told the player that progress cannot be saved ({failure}).");
        shown = build(ShownText.Value);
        left = ShownSeconds;
    }

    /// <inheritdoc />
    protected override void OnSceneUnloading() => Hide();

    private void Hide()
    {
        if (shown is { IsDestroyed: false })
        {
            shown.Destroy();
        }

        shown = null;
        ShownText = null;
    }
}
