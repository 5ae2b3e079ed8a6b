using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging the pointer along the track (left
/// is the minimum) or, while focused, with left and right. The fill rect stretches from the track's left edge
/// to the value and the handle rect sits at the value; the track is the handle's parent (else the fill's
/// parent, else the slider itself). Every change of the value runs the value-changed handlers with the new value.
/// </summary>
public sealed class UiSlider : UiSelectable, IPointerReceiver
{
    private readonly HandlerList<Action<float>> valueChanged = new();
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>The value, held within the range; setting a different one runs the value-changed handlers.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value stands in the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MathX.InverseLerp(minValue, maxValue, value);
        set => Value = minValue + ((maxValue - minValue) * MathX.Clamp01(value));
    }

    /// <summary>How far left or right moves the value; 0 means 1 for whole numbers, else a tenth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>The rect stretched from the track's left edge to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The rect placed at the value.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Number of value-changed handlers attached.</summary>
    public int ValueChangedHandlerCount => valueChanged.Items.Length;

    /// <summary>Adds a handler that gets the new value on every change.</summary>
    public void AddValueChanged(Action<float> handler) => valueChanged.Add(handler);

    /// <summary>Removes every value-changed handler.</summary>
    public void RemoveAllValueChanged() => valueChanged.Clear();

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override bool Step(int direction)
    {
        if (Interactable)
        {
            var step = KeyStep > 0f ? KeyStep : wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
            Value = value + (direction * step);
        }

        return true;
    }

    /// <summary>Brings the fill and the handle to the value.</summary>
    internal void PlaceParts()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
        }

        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }

    bool IPointerReceiver.Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Drag;

    void IPointerReceiver.Receive(PointerEventKind kind, UiPointerEvent pointer)
    {
        var track = HandleRect?.SceneObject.Parent ?? FillRect?.SceneObject.Parent ?? SceneObject;
        var ui = SceneObject.Runtime.GetSystem<UiSystem>();
        if (!Interactable || !UiLayout.TryPlace(track, ui, out var placement) || placement.Size.X <= 0f
            || !placement.TryToLocal(pointer.Position, out var local))
        {
            return;
        }

        NormalizedValue = (local.X - placement.Min.X) / placement.Size.X;
    }

    private void Set(float newValue, bool notify)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var next = MathX.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            next = MathF.Round(next);
        }

        if (next == value)
        {
            return;
        }

        value = next;
        PlaceParts();
        if (!notify)
        {
            return;
        }

        foreach (var handler in valueChanged.Items)
        {
            UiGuard.Run(this, handler, next);
        }
    }
}
