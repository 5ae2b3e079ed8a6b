using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Photo;

/// <summary>
/// Photo mode, from the pause dialog or its own key: the world stands still, the interface hides, and a free camera
/// turns round and moves about the truck (the mouse with its right button, the pad's sticks and triggers, the
/// driving keys once the panel is hidden) while the panel offers the time of day and the weather for the picture.
/// The screenshot key saves it as anywhere else. Leaving puts the view, the interface, the time and the weather
/// back as they were, and returns to the pause dialog or to the drive it was entered from.
/// </summary>
public sealed class PhotoMode : Component
{
    /// <summary>Degrees a second with the stick pushed fully (the mouse's drag reads as the same axes).</summary>
    public const float OrbitSpeed = 120f;

    /// <summary>Metres a second the looked-at point moves at full stick or with a key held.</summary>
    public const float MoveSpeed = 8f;

    /// <summary>Metres a second closer or farther with a trigger fully pressed, and metres a notch of the wheel.</summary>
    public const float ZoomSpeed = 10f;
    public const float ZoomStep = 1.5f;

    /// <summary>Photo mode's own canvas, the panel on it over the picture, and the pause dialog's button that opens photo mode.</summary>
    public SceneObject? canvas;
    public SceneObject? panel;
    public UiButton? btnPhoto;
    public UiButton? btnBack;
    public UiButton? btnTimeL;
    public UiButton? btnTimeR;
    public UiButton? btnWeatherL;
    public UiButton? btnWeatherR;
    public UiLabel? timeText;
    public UiLabel? weatherText;

    /// <summary>The row of the time of day, hidden while the day cycle stands still (the lowest graphics levels).</summary>
    public SceneObject? timeRow;

    /// <summary>The times of day offered, as steps of the day cycle, and their names.</summary>
    public List<int> timeSteps = [DayNightCycle.DayStep, 8, 0];
    public List<int> timeNameIds = [TextIds.TimeDay, TextIds.TimeDusk, TextIds.TimeNight];

    /// <summary>The shown name of each weather entry, by the weather table's order (clear, overcast, rain).</summary>
    public List<int> weatherNameIds = [TextIds.WeatherClear, TextIds.WeatherOvercast, TextIds.WeatherRain];

    private readonly PhotoRig rig = new();
    private readonly List<SceneObject> hiddenCanvases = [];
    private readonly List<Component> restedViews = [];
    private readonly List<Component> cameraParts = [];
    private Transform? cameraParent;
    private Vector3 cameraLocalPosition;
    private Quaternion cameraLocalRotation;
    private Camera? camera;
    private Transform? truck;
    private bool fromPause;
    private long endedFrame = -1;
    private int dayStepBefore;
    private int weatherBefore;
    private int timeIndex = -1;
    private int weatherIndex = -1;

    /// <summary>True while photo mode is on.</summary>
    public bool Active { get; private set; }

    /// <summary>True while photo mode is on and in the frame it ended, so the key that ended it opens nothing else.</summary>
    public bool TakesThePress => Active || endedFrame == Clock.FrameCount;

    /// <summary>Turns photo mode on; <paramref name="fromPauseDialog"/> returns to the pause dialog when it ends.</summary>
    public void Enter(bool fromPauseDialog)
    {
        if (Active || PlayerTruck.Find(SceneObject.Runtime) is not { } found || Camera.Main is not { } main)
        {
            return;
        }

        (truck, camera, fromPause) = (found.Transform, main, fromPauseDialog);
        if (!fromPause)
        {
            UIWorld.PauseGame(true);
        }

        // At once, not after the pause's short slow-down: the picture is of this very moment.
        Clock.TimeScale = UIWorld.PausedTimeScale;
        Active = true;
        HideInterface();
        TakeCamera();
        dayStepBefore = DayNightCycle.cStep;
        weatherBefore = Weather?.CurrentIndex ?? -1;
        timeIndex = -1;
        weatherIndex = weatherBefore;
        ShowChoices();
        Required(canvas, nameof(canvas)).SetActive(true);
        MyUIHelper.ShowPanel(Required(panel, nameof(panel)), () => SceneObject.Runtime.GetSystem<UiSystem>().Focus(btnBack));
    }

    /// <summary>Turns photo mode off, putting everything back as it was.</summary>
    public void Leave()
    {
        if (!Active)
        {
            return;
        }

        if (timeIndex >= 0)
        {
            SceneObject.FindComponent<DayNightCycle>()?.ShowStep(dayStepBefore);
        }

        if (Weather is { } weather && weatherBefore >= 0 && weather.CurrentIndex != weatherBefore)
        {
            weather.Use(weatherBefore);
        }

        GiveCameraBack();
        Required(canvas, nameof(canvas)).SetActive(false);
        foreach (var canvas in hiddenCanvases)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.SetActive(true);
            }
        }

        hiddenCanvases.Clear();
        Active = false;
        endedFrame = Clock.FrameCount;
        if (!fromPause)
        {
            UIWorld.PauseGame(false);
        }
    }

    /// <summary>Steps the time of day offered by <paramref name="step"/> (wrapping round) and shows it.</summary>
    public void StepTime(int step)
    {
        var cycle = SceneObject.FindComponent<DayNightCycle>();
        if (cycle is not { Running: true } || timeSteps.Count == 0)
        {
            return;
        }

        timeIndex = Wrap((timeIndex < 0 ? NearestTime(dayStepBefore) : timeIndex) + step, timeSteps.Count);
        cycle.ShowStep(timeSteps[timeIndex]);
        ShowChoices();
    }

    /// <summary>Steps the weather by <paramref name="step"/> through the weather table (wrapping round) and shows it.</summary>
    public void StepWeather(int step)
    {
        if (Weather is not { weatherList.Count: > 0 } weather)
        {
            return;
        }

        weatherIndex = Wrap(Math.Max(weatherIndex, 0) + step, weather.weatherList.Count);
        weather.Use(weatherIndex);
        ShowChoices();
    }

    protected override void OnFirstFrame()
    {
        ClickSound.OnClick(btnPhoto, () => Enter(fromPauseDialog: true));
        ClickSound.OnClick(Required(btnBack, nameof(btnBack)), Leave);
        ClickSound.OnClick(Required(btnTimeL, nameof(btnTimeL)), () => StepTime(-1));
        ClickSound.OnClick(Required(btnTimeR, nameof(btnTimeR)), () => StepTime(1));
        ClickSound.OnClick(Required(btnWeatherL, nameof(btnWeatherL)), () => StepWeather(-1));
        ClickSound.OnClick(Required(btnWeatherR, nameof(btnWeatherR)), () => StepWeather(1));
    }

    protected override void OnFrame()
    {
        if (!Active)
        {
            if (InputDevices.WasActionPressed(GameActions.PhotoMode) && UIWorld.uiWorld is { } ui && !MapScreen.IsOpen)
            {
                // Over the pause dialog it is as its button; over any other dialog it waits for the answer.
                if (ui.panelPause is { ActiveSelf: true })
                {
                    Enter(fromPauseDialog: true);
                }
                else if (!ui.AnyDialogOpen)
                {
                    Enter(fromPauseDialog: false);
                }
            }

            return;
        }

        var shownPanel = Required(panel, nameof(panel));
        if (InputDevices.WasKeyPressed(Key.H) || PadPressed(PadButton.North))
        {
            shownPanel.SetActive(!shownPanel.ActiveSelf);
        }

        // With the panel up its back button answers Escape; hidden, the back and photo keys end photo mode themselves.
        if (InputDevices.WasActionPressed(GameActions.PhotoMode)
            || (!shownPanel.ActiveSelf && (InputDevices.WasActionPressed(GameActions.Cancel) || InputDevices.WasActionPressed(GameActions.Pause))))
        {
            Leave();
            return;
        }

        Steer(Clock.UnscaledDeltaTime, panelUp: shownPanel.ActiveSelf);
    }

    protected override void OnAfterFrame()
    {
        if (Active && truck is not null && camera is not null)
        {
            var (position, rotation) = rig.Pose(truck.Position);
            camera.Transform.SetPositionAndRotation(position, rotation);
        }
    }

    private static WeatherSystem? Weather => SceneObject.FindComponent<WeatherSystem>();

    /// <summary>One frame of the free camera: the right stick and the mouse turn it, the triggers and the wheel move it in and out, and the left stick (and the driving keys while the panel is hidden) move the looked-at point.</summary>
    private void Steer(float dt, bool panelUp)
    {
        rig.Orbit(InputDevices.GetAxis("Mouse X") * OrbitSpeed * dt, -InputDevices.GetAxis("Mouse Y") * OrbitSpeed * dt);
        var pad = InputDevices.Gamepad(0);
        rig.Zoom((-InputDevices.MouseWheel * ZoomStep) + ((pad.RightTrigger - pad.LeftTrigger) * ZoomSpeed * dt));
        var move = panelUp ? Vector2.Zero : Gamepad.ApplyDeadzone(pad.LeftStick, InputDevices.GamepadDeadzone);
        var up = 0f;
        if (!panelUp)
        {
            move.X += Held(GameActions.SteerRight) - Held(GameActions.SteerLeft);
            move.Y += Held(GameActions.Accelerate) - Held(GameActions.Brake);
            up = (InputDevices.IsKeyDown(Key.E) ? 1f : 0f) - (InputDevices.IsKeyDown(Key.Q) ? 1f : 0f);
        }

        rig.Move(move.X * MoveSpeed * dt, move.Y * MoveSpeed * dt, up * MoveSpeed * dt);
    }

    /// <summary>1 while a key of <paramref name="action"/> is down; its pad buttons are left to the sticks and triggers.</summary>
    private static float Held(string action)
    {
        if (!InputDevices.Bindings.Contains(action))
        {
            return 0f;
        }

        foreach (var key in InputDevices.Bindings[action].Keys)
        {
            if (InputDevices.IsKeyDown(key))
            {
                return 1f;
            }
        }

        return 0f;
    }

    private static bool PadPressed(PadButton button)
    {
        for (var i = 0; i < InputSystem.PadCount; i++)
        {
            if (InputDevices.Gamepad(i).WasButtonPressed(button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every canvas on screen but the panel's own and a screenshot's notice goes away until photo mode ends.</summary>
    private void HideInterface()
    {
        var own = Required(canvas, nameof(canvas));
        foreach (var shown in SceneObject.FindComponents<Canvas>())
        {
            var holder = shown.SceneObject;
            if (holder != own && holder.Transform.Parent is null && holder.GetComponent<ScreenshotNotice>() is null)
            {
                hiddenCanvases.Add(holder);
                holder.SetActive(false);
            }
        }
    }

    /// <summary>The views that place the camera rest, and the camera stands free in the world.</summary>
    private void TakeCamera()
    {
        var held = camera!.SceneObject;
        cameraParts.Clear();
        held.GetComponents(cameraParts);
        SceneObject.FindComponent<CameraSwitcher>()?.SceneObject.GetComponents(cameraParts);

        restedViews.Clear();
        foreach (var part in cameraParts)
        {
            if (part is not Camera && part.Enabled)
            {
                part.Enabled = false;
                restedViews.Add(part);
            }
        }

        cameraParent = held.Transform.Parent;
        cameraLocalPosition = held.Transform.LocalPosition;
        cameraLocalRotation = held.Transform.LocalRotation;
        held.Transform.SetParent(null, keepWorldPose: true);
        rig.Start(held.Transform.Position, truck!.Position);
    }

    private void GiveCameraBack()
    {
        if (camera is { IsDestroyed: false } held)
        {
            held.Transform.SetParent(cameraParent is { } parent && !parent.SceneObject.IsDestroyed ? parent : null, keepWorldPose: false);
            held.Transform.LocalPosition = cameraLocalPosition;
            held.Transform.LocalRotation = cameraLocalRotation;
        }

        foreach (var part in restedViews)
        {
            if (!part.IsDestroyed)
            {
                part.Enabled = true;
            }
        }

        restedViews.Clear();
    }

    private void ShowChoices()
    {
        var cycleRuns = SceneObject.FindComponent<DayNightCycle>() is { Running: true };
        timeRow?.SetActive(cycleRuns);
        var time = timeIndex < 0 ? NearestTime(DayNightCycle.cStep) : timeIndex;
        Required(timeText, nameof(timeText)).Text = time < timeNameIds.Count ? GameLocalization.GetCL(timeNameIds[time]) : string.Empty;
        // A weather the designers added without a name of its own shows its table name.
        Required(weatherText, nameof(weatherText)).Text = weatherIndex < 0 ? string.Empty
            : weatherIndex < weatherNameIds.Count ? GameLocalization.GetCL(weatherNameIds[weatherIndex])
            : Weather?.weatherList[weatherIndex].name ?? string.Empty;
    }

    private int NearestTime(int dayStep)
    {
        var nearest = 0;
        for (var i = 1; i < timeSteps.Count; i++)
        {
            if (Math.Abs(timeSteps[i] - dayStep) < Math.Abs(timeSteps[nearest] - dayStep))
            {
                nearest = i;
            }
        }

        return nearest;
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"PhotoMode on '{Name}': {field} is not set.");
}
