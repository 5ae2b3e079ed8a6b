using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Rivals;

/// <summary>
/// One rival's race path under a race mission, next to the path's <see cref="MyWPSystem"/>. When the mission
/// first becomes active it puts its rival, held on the brakes, 2 units above waypoint 0 facing waypoint 1;
/// when the race starts it releases the rival along the path.
/// </summary>
public sealed class WPRace : Component
{
    private const float DropHeight = 2f;

    /// <summary>Index into the world's rival templates of the rival on this path.</summary>
    public int raceAiCar;

    private AICarController? aiCarController;

    /// <summary>The rival placed on this path, once the mission has become active.</summary>
    public AICarController? Rival => aiCarController;

    /// <summary>True once the race has released the rival on this path.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Releases the rival on this path.</summary>
    public void SetRaceCar()
    {
        IsReleased = true;
        aiCarController?.StartRace(GetComponent<MyWPSystem>()!);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var path = GetComponent<MyWPSystem>()!;
        var p0 = path.GetWPoint(0);
        var p1 = path.GetWPoint(1);
        var template = MyGameManager.myGameManager!.raceAIPrefabs[raceAiCar];
        var rival = template.Instantiate(p0 + (DropHeight * Vector3.UnitY), MathX.LookRotation(p1 - p0));
        aiCarController = rival.GetComponent<AICarController>();

        // A race started before the path's first frame still releases its rival.
        if (IsReleased)
        {
            aiCarController?.StartRace(path);
        }
    }
}
