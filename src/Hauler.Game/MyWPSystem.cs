using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game;

/// <summary>
/// A closed loop of waypoints: the children of this object, in child order, taken once when it is created.
/// Positions are read live, so moving a waypoint moves the path.
/// </summary>
public sealed class MyWPSystem : Component
{
    private Transform goTransform = null!;
    private List<Transform> wpPointList = [];

    public int GetWPCount() => wpPointList.Count;

    public Vector3 GetWPoint(int a) => wpPointList[a].Position;

    public Transform GetWPointTransform(int a) => wpPointList[a];

    protected override void OnCreated()
    {
        goTransform = Transform;
        wpPointList = new List<Transform>(goTransform.ChildCount);
        for (var i = 0; i < goTransform.ChildCount; i++)
        {
            wpPointList.Add(goTransform.GetChild(i));
        }
    }
}
