/*
 * Turns a press or drag into a value: the pointer's place along the bar becomes a share from 0 to
 * 1, NormalizedValue scales it to the range, and Set clamps, rounds and stores it. Set then
 * redraws, and raises OnValueChanged only for a changed value that is to be announced. The fill
 * and handle are placed through their anchors, so they keep their proportion when the bar is
 * resized.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by tapping or dragging along the bar.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    /// <summary>
    /// Changing the limits neither clamps the current value again nor redraws; they take effect at
    /// the next set, so assign them before the value.
    /// </summary>
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    /// <summary>The bar that fills up to the value.</summary>
    public SceneObject? FillRect { get; set; }
    public SceneObject? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public float NormalizedValue
    {
        // Equal limits read as 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    private void Set(float v, bool notify)
    {
        // NaN would pass through Math.Clamp and, being unequal to itself, count as a change every
        // time.
        if (float.IsNaN(v)) v = MinValue;
        // Sorted because Math.Clamp throws when the lower bound exceeds the upper; a minimum above
        // the maximum is thus accepted.
        float lo = Math.Min(MinValue, MaxValue), hi = Math.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        // An unchanged value still redraws, which places a fill or handle assigned since the last
        // set.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var local = Owner.InverseTransformPoint(screen);
        var r = Owner.LocalRect;
        // The reversed directions count from the far end: a quarter of the way from the left is
        // 0.25 left to right and 0.75 right to left.
        float t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width <= 0 ? 0 : (local.X - r.X) / r.Width,
            SliderDirection.RightToLeft => r.Width <= 0 ? 0 : 1 - (local.X - r.X) / r.Width,
            SliderDirection.BottomToTop => r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height,
            _ => r.Height <= 0 ? 0 : 1 - (local.Y - r.Y) / r.Height,
        };
        NormalizedValue = t;
    }

    protected override void OnCreate() => UpdateVisuals();

    private void UpdateVisuals()
    {
        float n = Math.Clamp(NormalizedValue, 0, 1);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect?.Rect is { } f)
        {
            if (horizontal)
            {
                // The fill spans from the starting end to the value: 0.3 covers 0 to 0.3, or 0.7
                // to 1 when reversed.
                f.AnchorMin = new Vector2(reversed ? 1 - n : 0, 0);
                f.AnchorMax = new Vector2(reversed ? 1 : n, 1);
            }
            else
            {
                f.AnchorMin = new Vector2(0, reversed ? 1 - n : 0);
                f.AnchorMax = new Vector2(1, reversed ? 1 : n);
            }
            f.SizeDelta = Vector2.Zero;
            f.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect?.Rect is { } h)
        {
            float p = reversed ? 1 - n : n;
            // Both anchors meet at one point along the bar, so the handle's own SizeDelta gives
            // its length there and is left alone, unlike the fill's.
            h.AnchorMin = horizontal ? new Vector2(p, 0) : new Vector2(0, p);
            h.AnchorMax = horizontal ? new Vector2(p, 1) : new Vector2(1, p);
            h.AnchoredPosition = Vector2.Zero;
        }
    }
}
