/*
 * Turns a drag along the bar into a value from 0 to 1 and places the handle to match. Setting
 * Value raises OnValueChanged when the value differs, while SetValueWithoutNotify and Size only
 * redraw; ScrollRect uses those two to mirror its position without being called back.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>A bar whose handle shows and sets a scroll position 0..1.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;
    private float _size = 0.2f;

    public SceneObject? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.BottomToTop;
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            // Redraws even when nothing changed, because assigning HandleRect or Direction does
            // not redraw by itself.
            if (v == _value) { UpdateVisuals(); return; }
            _value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(float v) { _value = Math.Clamp(v, 0, 1); UpdateVisuals(); }

    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0, 1); UpdateVisuals(); }
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (!IsInteractable()) return;
        var local = Owner.InverseTransformPoint(e.Position);
        var r = Owner.LocalRect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // The share of the bar's length before the pointer. It can leave 0..1 when the drag runs
        // past an end; Value clamps it.
        float t = horizontal ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width) : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        Value = t;
    }

    private void UpdateVisuals()
    {
        if (HandleRect?.Rect is not { } h) return;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // The handle travels over what its size leaves free: size 0.2 at value 0.5 starts at 0.4
        // and ends at 0.6.
        float start = (1 - _size) * _value;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) start = (1 - _size) * (1 - _value);
        h.AnchorMin = horizontal ? new Vector2(start, 0) : new Vector2(0, start);
        h.AnchorMax = horizontal ? new Vector2(start + _size, 1) : new Vector2(1, start + _size);
        h.SizeDelta = Vector2.Zero;
        h.AnchoredPosition = Vector2.Zero;
    }
}
