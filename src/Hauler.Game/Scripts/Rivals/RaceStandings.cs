using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Game.Scripts.Rivals;

/// <summary>
/// The race panel of the HUD while a race runs: the player's place among the trucks ("2nd of 3") and how far the
/// leader is ahead, or how far the player leads the next truck, each truck measured by the way it still has to
/// go by road (straight to the destination where the roads give no way).
/// </summary>
public sealed class RaceStandings : Component
{
    /// <summary>World seconds between two measurements; each plans every truck's way by road, so not every frame.</summary>
    public const float UpdateSeconds = 1f;

    public SceneObject? panelRace;
    public UiLabel? labelRacePlace;
    public UiLabel? labelRaceGap;

    private readonly List<WPRace> paths = [];
    private readonly List<float> rivalsLeft = [];
    private readonly DistanceTexts leadTexts = new(TextIds.RaceYourLead);
    private readonly DistanceTexts behindTexts = new(TextIds.RaceLeaderAhead);
    private (int Place, int Racers) shownPlace;
    private float untilUpdate;

    /// <summary>The player's place, 1 for the lead; 0 while no race runs.</summary>
    public int Place { get; private set; }

    /// <summary>The trucks in the race, the player's included.</summary>
    public int Racers { get; private set; }

    /// <summary>Metres by which the leader is ahead, or by which the player leads the next truck.</summary>
    public float Gap { get; private set; }

    /// <summary>The place as the HUD writes it, "2nd of 3".</summary>
    public static string PlaceText(int place, int racers)
    {
        var ordinal = place >= 1 && place <= TextIds.RacePlaces.Count
            ? GameLocalization.GetCL(TextIds.RacePlaces[place - 1])
            : place.ToString(CultureInfo.InvariantCulture);
        return ordinal + " " + GameLocalization.GetCL(TextIds.RaceOf) + " " + racers.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        untilUpdate -= Clock.DeltaTime;
        if (untilUpdate > 0f)
        {
            return;
        }

        untilUpdate = UpdateSeconds;
        var racing = Mission.cMission is { activeM: true } mission && MissionKinds.Find(mission.missionType) is { Raced: true }
            && PlayerCar.playerCarGo is not null;
        panelRace?.SetActive(racing);
        if (racing)
        {
            Measure(Mission.cMission!, PlayerCar.playerCarGo!.Transform);
        }
        else
        {
            Place = 0;
            Racers = 0;
        }
    }

    private void Measure(Mission mission, Transform truck)
    {
        var destination = mission.destinationPoint!.Transform.Position;
        var map = MyGameManager.myGameManager?.deliveryMap;
        mission.SceneObject.GetComponentsInChildren(paths, includeInactive: true);
        rivalsLeft.Clear();
        foreach (var path in paths)
        {
            if (path.Rival is { } rival)
            {
                rivalsLeft.Add(Left(rival.Transform, destination, map));
            }
        }

        paths.Clear();
        var own = Left(truck, destination, map);
        rivalsLeft.Sort();
        Racers = rivalsLeft.Count + 1;
        Place = 1;
        while (Place <= rivalsLeft.Count && rivalsLeft[Place - 1] < own)
        {
            Place++;
        }

        Gap = Place == 1 ? (rivalsLeft.Count > 0 ? rivalsLeft[0] - own : 0f) : own - rivalsLeft[0];
        if (shownPlace != (Place, Racers))
        {
            shownPlace = (Place, Racers);
            DialogKit.Write(labelRacePlace, PlaceText(Place, Racers));
        }

        DialogKit.Write(labelRaceGap, Racers == 1 ? string.Empty : (Place == 1 ? leadTexts : behindTexts).Of(Gap));
    }

    /// <summary>The metres a truck still has to go: by road where the roads lead there from its lane, else straight.</summary>
    private static float Left(Transform truck, Vector3 destination, IDeliveryMap? map)
    {
        var position = truck.Position;
        var route = map?.Plan(position, MathX.ToEuler(truck.Rotation).Y, destination);
        return route?.Length ?? Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(destination.X, destination.Z));
    }
}
