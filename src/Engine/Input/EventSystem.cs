using System.Numerics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns the pointer into events on objects: the front-most hit gets them, bubbling up to the first
/// ancestor that handles each kind. A drag keeps the object it began on, whatever appears under the
/// pointer meanwhile, and a release after a drag is never a click.
/// What lies under the pointer is looked for again only when the pointer moved, a press, release
/// or scroll needs it, or the scene changed in a way that can alter it (see <see cref="Game.SceneVersion"/>);
/// a standing pointer over a standing scene keeps the last answer. Images with a raycast filter of
/// their own, and raycasters other than the layer's, make it look every frame.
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

    // What lay under the pointer when last looked for, and where and over which scene that was.
    private Vector2 _lookedAt;
    private long _lookedAtVersion = -1;
    private (int w, int h) _lookedAtScreen;
    private SceneObject? _interfaceHit;
    private readonly Dictionary<IPointerRaycaster, SceneObject?> _raycasterHits = new();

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
        _lookedAtVersion = -1;
    }

    public void RemoveRaycaster(IPointerRaycaster r)
    {
        _raycasters.Remove(r);
        _lookedAtVersion = -1;
    }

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

    /// <summary>The front-most object under the pointer, as <see cref="Raycast"/> finds it, kept while nothing changed.</summary>
    private SceneObject? PointerHit(Vector2 pos, bool afresh)
    {
        if (afresh || !LastLookHolds(pos)) LookAt(pos);
        if (_interfaceHit != null) return _interfaceHit;
        foreach (var r in _raycasters.ToArray())
        {
            var hit = RaycasterHit(r, pos);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// What a raycaster finds under the pointer where no interface graphic lies over it (null where
    /// one does), kept while nothing changed; the physics world's mouse callbacks read it after the
    /// events of the frame, so a handler that changed the scene is looked past afresh.
    /// </summary>
    internal SceneObject? HitBelowInterface(IPointerRaycaster r, Vector2 pos)
    {
        if (!LastLookHolds(pos)) LookAt(pos);
        return _interfaceHit != null ? null : RaycasterHit(r, pos);
    }

    private SceneObject? RaycasterHit(IPointerRaycaster r, Vector2 pos)
    {
        if (!_raycasterHits.TryGetValue(r, out var hit)) _raycasterHits[r] = hit = r.Raycast(pos);
        return hit;
    }

    private bool LastLookHolds(Vector2 pos) =>
        _lookedAtVersion == _game.SceneVersion && _lookedAt == pos
        && _lookedAtScreen == (_game.Device.ScreenWidth, _game.Device.ScreenHeight)
        && _game.RaycastFilters == 0 && _raycasters.TrueForAll(r => r is ISceneDrivenRaycaster);

    // The version is taken before looking: should the look itself change the scene (a canvas
    // fitting a new screen, a filter switching itself off), the next frame looks again.
    private void LookAt(Vector2 pos)
    {
        _lookedAt = pos;
        _lookedAtVersion = _game.SceneVersion;
        _lookedAtScreen = (_game.Device.ScreenWidth, _game.Device.ScreenHeight);
        _raycasterHits.Clear();
        _interfaceHit = CanvasRaycast.Hit(_game, pos);
    }

    public void SetFocus(Selectable? s)
    {
        if (Focused == s) return;
        var old = Focused;
        Focused = s;
        // A field shows whether it has the focus (its edge, its caret).
        _game.PictureChanged();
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
        var hit = PointerHit(pos, afresh: input.PointerDown || input.PointerUp || input.ScrollDelta != 0);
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
