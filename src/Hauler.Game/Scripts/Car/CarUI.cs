using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// The truck's floating gauges: a point in the world above the truck (this object) and the on-screen display
/// that stands on it wherever the camera sees it, holding the speed, fuel and health labels and the three
/// mission widgets. The world interface writes the texts and shows and hides the widgets; the display stands
/// aside while a dialog of the world is up.
/// </summary>
public sealed class CarUI : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static CarUI? carUI
    {
        get => WorldSession.Current.CarUI;
        set => WorldSession.Current.CarUI = value;
    }
#pragma warning restore IDE1006

    public UiLabel? textSpeed;
    public UiLabel? textfuel;
    public UiLabel? textHp;
    public UiLabel? textHealth;
    public UiLabel? textTime;
    public UiLabel? textExplosive;
    public SceneObject? panelHealth;
    public SceneObject? panelTime;
    public SceneObject? panelExplosive;

    /// <summary>The on-screen display placed on this object's point (its bottom centre stands there).</summary>
    public UiRect? display;

    /// <summary>How high above the truck's origin the display floats, until the scene sets a target.</summary>
    public float heightAboveTruck = 5.5f;

    /// <summary>Screen pixels between the top of the screen and the display while the camera rides on the truck.</summary>
    private const float SeatedTopGap = 8f;

    private Transform? goTransform;
    private Transform? targetTransform;
    private bool setTarget;

    /// <summary>Moves the display's point to a transform's position.</summary>
    public void SetTarget(Transform aTransform)
    {
        ArgumentNullException.ThrowIfNull(aTransform);
        targetTransform = aTransform;
        (goTransform ?? Transform).Position = aTransform.Position;
        setTarget = true;
    }

    /// <summary>Stands the display on its point as the main camera sees it now (the views call it once placed).</summary>
    public void Place()
    {
        if (display is null || goTransform is null || Camera.Main is not { } camera)
        {
            return;
        }

        ShownPose.Of(goTransform, out var point, out _);
        var screen = camera.WorldToScreenPoint(point);
        var scale = SceneObject.Runtime.GetSystem<UiSystem>().Scale;
        scale = scale > 0f ? scale : 1f;
        var seated = SeatedOnTruck(camera.Transform);
        if (seated)
        {
            // From the cabin or the bumper the point over the truck is out of sight: the display stands at the top middle.
            screen = new Vector3(Screen.Width * 0.5f, (display.Size.Y + SeatedTopGap) * scale, 1f);
        }

        // The dialogs' panels are see-through: the display would show through whichever one stands over it.
        var inView = (seated || screen.Z > camera.NearClip) && UIWorld.uiWorld is not { AnyDialogOpen: true };
        if (display.SceneObject.ActiveSelf != inView)
        {
            display.SceneObject.SetActive(inView);
        }

        if (inView)
        {
            display.AnchoredPosition = new Vector2(screen.X, screen.Y) / scale;
        }
    }

    /// <summary>True while the camera rides on the truck the display floats over.</summary>
    private bool SeatedOnTruck(Transform camera)
    {
        var truck = goTransform?.Parent;
        for (var t = camera.Parent; t is not null && truck is not null; t = t.Parent)
        {
            if (t == truck)
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        carUI = this;
        goTransform = Transform;
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (!setTarget && goTransform is not null && goTransform.Parent is null && PlayerTruck.Find(SceneObject.Runtime) is { } truck)
        {
            goTransform.SetParent(truck.Transform, keepWorldPose: false);
            goTransform.LocalPosition = new Vector3(0f, heightAboveTruck, 0f);
        }

        Place();
    }
}
