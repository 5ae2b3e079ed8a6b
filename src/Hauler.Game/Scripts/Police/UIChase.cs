using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Police;

/// <summary>
/// The pursuit level on the world's interface: five stars, the first ones lit and flashing three times when the
/// level is shown, and under them how far off the nearest pursuing police car is while one pursues.
/// </summary>
public sealed class UIChase : Component
{
    /// <summary>The stars the display holds.</summary>
    public const int StarCount = Chase.MostStars;

    /// <summary>World seconds between two measurements of the nearest pursuer.</summary>
    public const float DistanceUpdateSeconds = 0.25f;

    /// <summary>There and back three times.</summary>
    private const int FlashPasses = 6;

    private readonly DistanceTexts distanceTexts = new(TextIds.ChaseNearest);
    private readonly List<ChaseAICar> police = [];
    private float untilDistance;

    public float starAnimTime = 0.5f;
    public Color starColor = new(1f, 0.78f, 0.1f, 1f);
    public SceneObject? panelChase;
    public List<SceneObject> starList = [];
    public UiLabel? labelChaseDistance;

    /// <summary>The live display.</summary>
    public static UIChase? Instance
    {
        get => WorldSession.Current.ChaseDisplay;
        private set => WorldSession.Current.ChaseDisplay = value;
    }

    /// <summary>Metres to the nearest police car pursuing the truck, or none while none does.</summary>
    public float? NearestPursuer { get; private set; }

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

    /// <inheritdoc />
    protected override void OnFrame()
    {
        untilDistance -= Clock.DeltaTime;
        if (untilDistance > 0f)
        {
            return;
        }

        untilDistance = DistanceUpdateSeconds;
        var pursuit = Chase.Chasing || (Chase.IsChaseMission(Mission.cMission) && Mission.cMission!.activeM);
        NearestPursuer = pursuit && PlayerCar.playerCarGo is { } truck ? Nearest(truck.Transform.Position) : null;
        if (labelChaseDistance is { } label)
        {
            label.Text = NearestPursuer is { } metres ? distanceTexts.Of(metres) : string.Empty;
        }
    }

    private float? Nearest(Vector3 truck)
    {
        police.Clear();
        SceneObject.FindComponents(police);
        float? nearest = null;
        foreach (var car in police)
        {
            if (car.IsPursuing && Vector3.Distance(car.Transform.Position, truck) is var metres && (nearest is null || metres < nearest))
            {
                nearest = metres;
            }
        }

        police.Clear();
        return nearest;
    }
}
