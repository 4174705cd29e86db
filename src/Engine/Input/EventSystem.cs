using System.Numerics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns the pointer into events on objects: the front-most hit gets them, bubbling up to the first
/// ancestor that handles each kind. A drag keeps the object it began on, whatever appears under the
/// pointer meanwhile, and a release after a drag is never a click.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pixels the pointer must move while held before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly Game _game;
    private readonly List<IPointerRaycaster> _raycasters = new();
    private SceneObject? _hover;
    private SceneObject? _pressHandler;
    private SceneObject? _clickHandler;
    private SceneObject? _dragHandler;
    private SceneObject? _pressedObject;
    private Vector2 _pressPosition;
    private bool _dragging;
    private readonly PointerEvent _event = new();

    internal EventSystem(Game game) => _game = game;

    /// <summary>The selectable that has the keyboard (an input field being edited).</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The object the last press went down on; for tests and scripted runs.</summary>
    public SceneObject? LastPressed { get; private set; }

    /// <summary>Master switch (a host may stop all pointer handling).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Escape went down this frame while no field had the keyboard: the back key of the screen on
    /// top. A field being edited takes that Escape to end its edit, so one press never does both.
    /// </summary>
    public bool BackKeyPressed { get; private set; }

    public void AddRaycaster(IPointerRaycaster r)
    {
        _raycasters.Add(r);
        _raycasters.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveRaycaster(IPointerRaycaster r) => _raycasters.Remove(r);

    /// <summary>The front-most object under a screen point: interface first, then other raycasters.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        var ui = CanvasRaycast.Hit(_game, screenPoint);
        if (ui != null) return ui;
        foreach (var r in _raycasters.ToArray())
        {
            var hit = r.Raycast(screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    public void SetFocus(Selectable? s)
    {
        if (Focused == s) return;
        var old = Focused;
        Focused = s;
        old?.OnFocusLost();
        s?.OnFocusGained();
    }

    internal void Process()
    {
        BackKeyPressed = false;
        if (!Enabled) return;
        var input = _game.Input;
        ProcessKeys(input);
        var pos = input.PointerPosition;
        var hit = Raycast(pos);
        _event.Position = pos;
        _event.Delta = input.PointerDelta;
        _event.CurrentObject = hit;

        UpdateHover(hit);

        // A release that came before this frame's press belongs to the press held until now.
        bool upFirst = input.PointerUpBeforeDown;
        if (upFirst) Release(hit);
        if (input.PointerDown) Press(hit, pos);

        if (input.PointerHeld && _dragHandler != null)
        {
            if (!_dragging && Vector2.Distance(pos, _pressPosition) >= DragThreshold)
            {
                _dragging = true;
                _event.Dragging = true;
                Send<IBeginDragHandler>(_dragHandler, h => h.OnBeginDrag(_event));
            }
            if (_dragging && input.PointerDelta != Vector2.Zero)
                Send<IDragHandler>(_dragHandler, h => h.OnDrag(_event));
        }

        if (input.PointerUp && !upFirst) Release(hit);

        if (input.ScrollDelta != 0 && hit != null)
        {
            var sh = Bubble<IScrollHandler>(hit);
            Send<IScrollHandler>(sh, h => h.OnScroll(_event, input.ScrollDelta));
        }
    }

    // Before any component's update, so the field that gets the keyboard by Tab is the one that
    // reads this frame's typing, and the back key is judged by the focus the frame began with.
    private void ProcessKeys(InputState input)
    {
        BackKeyPressed = input.GetKeyDown(Key.Escape) && Focused == null;
        if (input.GetKeyDown(Key.Tab) && Focused is InputField field)
        {
            bool backwards = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            field.NextInForm(backwards)?.ActivateInputField();
        }
    }

    private void Press(SceneObject? hit, Vector2 pos)
    {
        _pressPosition = pos;
        _event.PressPosition = pos;
        _pressedObject = hit;
        LastPressed = hit;
        _event.PressedObject = hit;
        _event.Dragging = false;
        _dragging = false;
        _pressHandler = Bubble<IPointerDownHandler>(hit);
        _clickHandler = Bubble<IPointerClickHandler>(hit);
        _dragHandler = Bubble<IDragHandler>(hit) ?? Bubble<IBeginDragHandler>(hit);
        var focusTarget = hit?.GetInParent<InputField>();
        if (Focused != null && Focused != focusTarget as Selectable) SetFocus(null);
        Send<IPointerDownHandler>(_pressHandler, h => h.OnPointerDown(_event));
        if (_pressHandler == null && _clickHandler != null) _pressHandler = _clickHandler;
    }

    private void Release(SceneObject? hit)
    {
        Send<IPointerUpHandler>(_pressHandler, h => h.OnPointerUp(_event));
        if (_dragging)
        {
            Send<IEndDragHandler>(_dragHandler, h => h.OnEndDrag(_event));
            var drop = Bubble<IDropHandler>(hit);
            Send<IDropHandler>(drop, h => h.OnDrop(_event));
        }
        else if (_clickHandler != null && Bubble<IPointerClickHandler>(hit) == _clickHandler)
        {
            Send<IPointerClickHandler>(_clickHandler, h => h.OnPointerClick(_event));
        }
        _pressHandler = _clickHandler = _dragHandler = _pressedObject = null;
        _dragging = false;
        _event.Dragging = false;
    }

    private void UpdateHover(SceneObject? hit)
    {
        if (hit == _hover) return;
        var old = _hover;
        _hover = hit;
        if (old is { IsAlive: true }) Send<IPointerExitHandler>(Bubble<IPointerExitHandler>(old), h => h.OnPointerExit(_event));
        if (hit != null) Send<IPointerEnterHandler>(Bubble<IPointerEnterHandler>(hit), h => h.OnPointerEnter(_event));
    }

    /// <summary>The object itself or its first ancestor with an enabled component handling T.</summary>
    internal static SceneObject? Bubble<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.IsActiveAndEnabled) return o;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.IsAlive || !target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T h && c.IsActiveAndEnabled)
                _game.Call(c, () => call(h), typeof(T).Name);
        }
    }

    internal void OnObjectDeactivated(SceneObject root, bool nowActive)
    {
        if (nowActive) return;
        if (Focused is { } f && (f.Owner == root || f.Owner.IsDescendantOf(root))) SetFocus(null);
    }

    internal void OnObjectDestroyed(SceneObject root)
    {
        OnObjectDeactivated(root, false);
        bool Gone(SceneObject? o) => o != null && (o == root || o.IsDescendantOf(root));
        if (Gone(_hover)) _hover = null;
        if (Gone(_pressHandler)) _pressHandler = null;
        if (Gone(_clickHandler)) _clickHandler = null;
        if (Gone(_dragHandler)) _dragHandler = null;
    }
}
