using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Police;

/// <summary>The pursuit level on the world's interface: five stars, the first ones lit and flashing three times when the level is shown.</summary>
public sealed class UIChase : Component
{
    /// <summary>The stars the display holds.</summary>
    public const int StarCount = Chase.MostStars;

    /// <summary>There and back three times.</summary>
    private const int FlashPasses = 6;

    public float starAnimTime = 0.5f;
    public Color starColor = new(1f, 0.78f, 0.1f, 1f);
    public SceneObject? panelChase;
    public List<SceneObject> starList = [];

    /// <summary>The live display.</summary>
    public static UIChase? Instance
    {
        get => WorldSession.Current.ChaseDisplay;
        private set => WorldSession.Current.ChaseDisplay = value;
    }

    /// <summary>Lights the first <paramref name="stars"/> stars and flashes them; the others keep their unlit look.</summary>
    public void SetStars(int stars)
    {
        if (panelChase is not null && !panelChase.ActiveInHierarchy)
        {
            MyUIHelper.ShowPanel(panelChase);
        }

        var lit = Math.Min(stars, starList.Count);
        for (var i = 0; i < lit; i++)
        {
            if (starList[i].GetComponent<UiImage>() is not { } image)
            {
                continue;
            }

            Tweens.Kill(image);
            image.Color = starColor;
            Tweens.Tint(image, Color.White, starAnimTime).SetLoops(FlashPasses, LoopKind.PingPong);
        }
    }

    protected override void OnCreated() => Instance = this;
}
