using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input as the app reads it: one pointer (mouse or first touch) in screen pixels from the
/// bottom-left corner, keys, typed text and the virtual axes. The host sets the raw state before
/// each frame; the "down"/"up" flags hold for exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly HashSet<Key> _pendingDown = new();
    private readonly HashSet<Key> _pendingUp = new();
    private readonly System.Text.StringBuilder _pendingText = new();
    private readonly Dictionary<string, float> _virtualAxes = new();
    private readonly Dictionary<string, bool> _virtualButtons = new();
    private readonly Dictionary<string, bool> _virtualButtonsPrev = new();
    private bool _pendingPointerHeld;
    private bool _pendingPress;
    private bool _pendingRelease;
    private Vector2 _pendingPointer;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>
    /// The pointer went down since the last frame. A press and a release that both came between two
    /// frames hold <see cref="PointerDown"/> and <see cref="PointerUp"/> together, so a quick tap is
    /// never lost; <see cref="PointerUpBeforeDown"/> tells which came first.
    /// </summary>
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    /// <summary>A held press ended and a new one began since the last frame (both edges, pointer held again).</summary>
    public bool PointerUpBeforeDown => PointerDown && PointerUp && PointerHeld;
    public float ScrollDelta { get; private set; }
    private float _pendingScroll;
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;
    public TouchPhase FirstTouchPhase =>
        PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended : PointerHeld ? (PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved) : TouchPhase.None;

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    // ---- What the host feeds ----

    public void SetPointer(Vector2 screenPosition, bool held)
    {
        _pendingPointer = screenPosition;
        if (held != _pendingPointerHeld)
        {
            if (held) _pendingPress = true;
            else _pendingRelease = true;
        }
        _pendingPointerHeld = held;
    }

    public void MovePointer(Vector2 screenPosition) => _pendingPointer = screenPosition;

    public void PressKey(Key key) { _pendingDown.Add(key); }
    public void ReleaseKey(Key key) { _pendingUp.Add(key); }
    public void TypeText(string text) => _pendingText.Append(text);
    public void Scroll(float delta) => _pendingScroll += delta;

    /// <summary>On-screen controls drive the virtual axes and buttons through these.</summary>
    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = Math.Clamp(value, -1f, 1f);
    public void SetVirtualButton(string name, bool held) => _virtualButtons[name] = held;

    // ---- What the app reads ----

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>"Horizontal" and "Vertical" from the arrow and WASD keys or an on-screen control, -1..1.</summary>
    public float GetAxis(string name)
    {
        float keys = name switch
        {
            "Horizontal" => (GetKey(Key.Right) || GetKey(Key.D) ? 1 : 0) - (GetKey(Key.Left) || GetKey(Key.A) ? 1 : 0),
            "Vertical" => (GetKey(Key.Up) || GetKey(Key.W) ? 1 : 0) - (GetKey(Key.Down) || GetKey(Key.S) ? 1 : 0),
            _ => 0,
        };
        var v = _virtualAxes.TryGetValue(name, out var a) ? a : 0;
        return Math.Clamp(keys + v, -1f, 1f);
    }

    /// <summary>Virtual buttons ("Jump" is also Space, "Boost" also Left Shift).</summary>
    public bool GetButton(string name) =>
        (_virtualButtons.TryGetValue(name, out var b) && b) || name switch
        {
            "Jump" => GetKey(Key.Space),
            "Boost" => GetKey(Key.LeftShift),
            _ => false,
        };

    public bool GetButtonDown(string name) =>
        (_virtualButtons.TryGetValue(name, out var b) && b && !(_virtualButtonsPrev.TryGetValue(name, out var p) && p))
        || name switch { "Jump" => GetKeyDown(Key.Space), "Boost" => GetKeyDown(Key.LeftShift), _ => false };

    // ---- Frame edges ----

    internal void BeginFrame()
    {
        var previous = PointerPosition;
        PointerPosition = _pendingPointer;
        PointerDelta = PointerPosition - previous;
        PointerHeld = _pendingPointerHeld;
        PointerDown = _pendingPress;
        PointerUp = _pendingRelease;
        _pendingPress = _pendingRelease = false;

        _down.Clear(); _up.Clear();
        foreach (var k in _pendingDown) { if (_held.Add(k)) _down.Add(k); }
        foreach (var k in _pendingUp) { if (_held.Remove(k)) _up.Add(k); }
        _pendingDown.Clear(); _pendingUp.Clear();
        TypedText = _pendingText.ToString();
        _pendingText.Clear();
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
    }

    internal void EndFrame()
    {
        foreach (var kv in _virtualButtons) _virtualButtonsPrev[kv.Key] = kv.Value;
    }
}

public enum TouchPhase { None, Began, Moved, Stationary, Ended }
