using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>Fills its image from empty to full in real time each time it is shown, over the loader's wait.</summary>
public sealed class LoadingBar : Component
{
    public float fillTime = LevelLoader.LoadDelay;

    protected override void OnEnabled()
    {
        var image = GetComponent<UiImage>()
            ?? throw new InvalidOperationException($"LoadingBar on '{Name}': the object has no UiImage to fill.");
        image.FillAmount = 0f;
        Tweens.Value(0f, 1f, fillTime, f => image.FillAmount = f).InRealTime().TieTo(SceneObject);
    }
}
