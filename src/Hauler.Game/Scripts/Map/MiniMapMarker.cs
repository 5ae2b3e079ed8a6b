using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// The arrow on the minimap's rim (its first child) that points toward the current destination as seen from
/// the driver's seat, forward being up; it hides while the destination is within <see cref="RimRadius"/> metres.
/// </summary>
public sealed class MiniMapMarker : Component
{
    /// <summary>The arrow's distance from the minimap's centre, in interface units, and the distance in metres within which it hides.</summary>
    public const float RimRadius = 75f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static MiniMapMarker? miniMapMarker
    {
        get => WorldSession.Current.MiniMapMarker;
        set => WorldSession.Current.MiniMapMarker = value;
    }
#pragma warning restore IDE1006

    public Transform? uiMarkerTransform;
    public Transform? playerTransform;
    public Vector3 dpPosition;
    public Vector3 uiMarkerPosition;
    public Vector3 dpDirection;
    public float distance;
    public bool setMarker;
    public bool showMarker;

    private UiRect? arrowRect;

    /// <summary>Starts pointing at the current mission's destination.</summary>
    public void ShowMarker()
    {
        uiMarkerTransform = Transform.GetChild(0);
        arrowRect = uiMarkerTransform.SceneObject.GetComponent<UiRect>();
        playerTransform = PlayerCar.playerCarGo?.Transform;
        uiMarkerPosition = Vector3.Zero;
        dpPosition = Mission.cMission?.destinationPoint?.Transform.Position ?? dpPosition;
        setMarker = uiMarkerTransform.SceneObject.ActiveSelf;
        showMarker = true;
    }

    /// <summary>Hides the arrow and stops pointing.</summary>
    public void HideMarker()
    {
        showMarker = false;
        SetArrow(false);
    }

    protected override void OnCreated() => miniMapMarker = this;

    protected override void OnFrame()
    {
        if (!showMarker || playerTransform is null)
        {
            return;
        }

        distance = Vector3.Distance(playerTransform.Position, dpPosition);
        if (distance <= RimRadius)
        {
            SetArrow(false);
            return;
        }

        SetArrow(true);
        var local = playerTransform.InverseTransformPoint(dpPosition);
        var length = local.Length();
        dpDirection = length > 0.00001f ? local / length : Vector3.Zero;
        uiMarkerPosition = new Vector3(dpDirection.X * RimRadius, dpDirection.Z * RimRadius, uiMarkerPosition.Z);
        if (arrowRect is not null)
        {
            // The interface's y runs down the screen; forward on the minimap is up.
            arrowRect.AnchoredPosition = new Vector2(uiMarkerPosition.X, -uiMarkerPosition.Y);
            arrowRect.Rotation = MathF.Atan2(dpDirection.X, dpDirection.Z) * MathX.Rad2Deg;
        }
    }

    private void SetArrow(bool show)
    {
        if (show != setMarker && uiMarkerTransform is not null)
        {
            setMarker = show;
            uiMarkerTransform.SceneObject.SetActive(show);
        }
    }
}
