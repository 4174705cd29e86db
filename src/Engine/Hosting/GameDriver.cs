using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Plays a game like a person would: taps, drags, typing and keys at screen points or on named
/// objects, then waits and checks. Tests and scripted runs both use it; a failing step throws a
/// <see cref="DriverException"/> that says what was found instead.
/// </summary>
public sealed class GameDriver
{
    private readonly Action<int> _step;

    public GameDriver(Game game, Action<int> step)
    {
        Game = game;
        _step = step;
    }

    public GameDriver(HeadlessHost host) : this(host.Game, host.Step) { }

    public Game Game { get; }
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void Step(int frames = 1) => _step(frames);

    public void Wait(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    // ---- Finding ----

    public SceneObject Object(string name) =>
        Game.Find(name) ?? throw new DriverException($"no active object named '{name}'{Describe(name)}");

    private string Describe(string name)
    {
        var inactive = Game.FindIncludingInactive(name);
        if (inactive != null) return $" (one exists in scene '{inactive.Scene.Name}' but is inactive)";
        return $" (loaded scenes: {string.Join(", ", Game.Scenes.Loaded.Select(s => s.Name))})";
    }

    /// <summary>Where an object is on the screen: an interface rectangle's centre or a world object's position.</summary>
    public Vector2 ScreenPointOf(SceneObject o)
    {
        if (o.Rect != null) return o.WorldRect.Center;
        var cam = Camera.Main(Game) ?? throw new DriverException($"'{o.Name}' is a world object and no camera is active");
        var p = o.Position;
        var sr = o.Get<SpriteRenderer>();
        if (sr != null) p = new Vector3(sr.Bounds.Center, p.Z);
        return cam.WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Where to tap an object: its screen point, when that lies in the window and inside every
    /// mask above it; else a failure that says where the object is, as a person could not tap it.
    /// </summary>
    public Vector2 TapPointOf(SceneObject o)
    {
        var p = ScreenPointOf(o);
        var screen = new RectF(0, 0, Game.Device.ScreenWidth, Game.Device.ScreenHeight);
        if (!screen.Contains(p))
            throw new DriverException($"'{o.Name}' lies outside the window: its centre is at {Point(p)} and the window is {Game.Device.ScreenWidth} x {Game.Device.ScreenHeight}");
        for (var a = o.Parent; a != null; a = a.Parent)
        {
            if (a.Rect is null || a.Get<Mask>() is not { IsActiveAndEnabled: true } || a.ContainsWorldPoint(p)) continue;
            throw new DriverException($"'{o.Name}' lies outside what '{a.Name}' shows: its centre is at {Point(p)} and '{a.Name}' shows {Span(a.WorldRect)}");
        }
        return p;
    }

    private static string Point(Vector2 p) => FormattableString.Invariant($"({p.X:0.#}, {p.Y:0.#})");

    private static string Span(RectF r) => FormattableString.Invariant($"x {r.X:0.#} to {r.XMax:0.#}, y {r.Y:0.#} to {r.YMax:0.#}");

    // ---- Pointer ----

    public SceneObject? TapAt(float x, float y)
    {
        var p = new Vector2(x, y);
        Game.Input.SetPointer(p, false);
        Step();
        Game.Input.SetPointer(p, true);
        Step();
        var pressed = Game.Events.LastPressed;
        Game.Input.SetPointer(p, false);
        Step();
        return pressed;
    }

    /// <summary>Taps the centre of a named active object (what lies on top there gets the tap).</summary>
    public SceneObject? Tap(string name)
    {
        var p = TapPointOf(Object(name));
        return TapAt(p.X, p.Y);
    }

    /// <summary>
    /// One press at <paramref name="from"/>, the finger along every point in turn (each leg in
    /// <paramref name="stepsPerLeg"/> frames), one release at the last: a drag that passes things on its way.
    /// </summary>
    public void DragAlong(Vector2 from, IReadOnlyList<Vector2> path, int stepsPerLeg = 12)
    {
        Game.Input.SetPointer(from, false);
        Step();
        Game.Input.SetPointer(from, true);
        Step();
        var at = from;
        foreach (var to in path)
        {
            for (int i = 1; i <= stepsPerLeg; i++)
            {
                Game.Input.SetPointer(Vector2.Lerp(at, to, i / (float)stepsPerLeg), true);
                Step();
            }
            at = to;
        }
        Game.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>
    /// Presses a named active object and keeps the finger on it for some game seconds before
    /// letting go, as a child holds an on-screen arrow; returns what got the press.
    /// </summary>
    public SceneObject? Hold(string name, float seconds)
    {
        var p = TapPointOf(Object(name));
        Game.Input.SetPointer(p, false);
        Step();
        Game.Input.SetPointer(p, true);
        Step();
        var pressed = Game.Events.LastPressed;
        Wait(seconds);
        Game.Input.SetPointer(p, false);
        Step();
        return pressed;
    }

    public void DragPoints(Vector2 from, Vector2 to, int steps = 12)
    {
        Game.Input.SetPointer(from, false);
        Step();
        Game.Input.SetPointer(from, true);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Game.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Step();
        }
        Game.Input.SetPointer(to, false);
        Step();
    }

    public void Drag(string fromName, string toName, int steps = 12) =>
        DragPoints(TapPointOf(Object(fromName)), TapPointOf(Object(toName)), steps);

    // ---- Keyboard ----

    public void Type(string fieldName, string text)
    {
        var o = Object(fieldName);
        var field = o.Get<InputField>() ?? throw new DriverException($"'{fieldName}' is not an input field");
        Tap(fieldName);
        if (!field.IsFocused) field.ActivateInputField();
        Game.Input.TypeText(text);
        Step();
    }

    public void Key(Key key)
    {
        Game.Input.PressKey(key);
        Step();
        Game.Input.ReleaseKey(key);
        Step();
    }

    public void Key(string name)
    {
        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var k)) throw new DriverException($"unknown key '{name}'");
        Key(k);
    }

    // ---- Waiting and checking ----

    public void WaitUntil(Func<bool> condition, float seconds, string? what = null)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        for (int i = 0; i <= frames; i++)
        {
            bool ok;
            try { ok = condition(); } catch { ok = false; }
            if (ok) return;
            Step();
        }
        throw new DriverException($"timed out after {seconds} s waiting for {what ?? "a condition"}");
    }

    public void WaitUntilActive(string name, float seconds = 10) =>
        WaitUntil(() => Game.Find(name) != null, seconds, $"'{name}' to be active{Describe(name)}");

    public bool IsActive(string name) => Game.Find(name) != null;

    public bool IsOnlyScene(string name) => Game.Scenes.Count == 1 && Game.Scenes.GetAt(0)!.Name == name;

    /// <summary>The text an object shows: a label, an input field, a dropdown's caption or a button's label.</summary>
    public string TextOf(string name)
    {
        var o = Object(name);
        if (o.Get<InputField>() is { } f) return f.Text;
        if (o.Get<Label>() is { } l) return l.Text;
        if (o.Get<Dropdown>() is { } d) return d.CaptionText?.Text ?? "";
        var inner = o.GetInChildren<Label>();
        return inner?.Text ?? throw new DriverException($"'{name}' shows no text");
    }

    public void ExpectScene(string name)
    {
        if (!Game.Scenes.IsLoaded(name))
            throw new DriverException($"scene '{name}' is not loaded (loaded: {string.Join(", ", Game.Scenes.Loaded.Select(s => s.Name))})");
    }

    public void ExpectActive(string name) => Object(name);

    /// <summary>
    /// One object lies wholly on a collider of another (every corner of its rectangle, or its point
    /// when it has none), as a thing that floats or is carried over its target: with
    /// <see cref="Until"/> a run waits for the moment to tap it.
    /// </summary>
    public void ExpectOver(string name, string other)
    {
        var o = Object(name);
        var target = Object(other);
        var span = ScreenRectOf(o);
        Vector2[] corners = [span.Min, new(span.XMax, span.Y), span.Max, new(span.X, span.YMax)];
        var colliders = target.GetAll<Physics.Collider2D>().Where(c => c.IsActiveAndEnabled).ToArray();
        if (colliders.Length == 0) throw new DriverException($"'{other}' has no collider to be over");
        foreach (var c in colliders)
        {
            Func<Vector2, Vector2> space = c.Space == Physics.PhysicsSpace.Interface ? p => p
                : (Camera.Main(Game) ?? throw new DriverException($"'{other}' is a world object and no camera is active")).ScreenToWorld;
            if (corners.All(p => c.OverlapPoint(space(p)))) return;
        }
        throw new DriverException($"'{name}' is not wholly over '{other}': it spans {Span(span)}");
    }

    /// <summary>What an object covers on the screen: its interface rectangle or its sprite; a point for anything else.</summary>
    private RectF ScreenRectOf(SceneObject o)
    {
        if (o.Rect != null) return o.WorldRect;
        if (o.Get<SpriteRenderer>() is { } sr && Camera.Main(Game) is { } cam)
            return RectF.FromMinMax(cam.WorldToScreen(sr.Bounds.Min), cam.WorldToScreen(sr.Bounds.Max));
        var p = ScreenPointOf(o);
        return new RectF(p.X, p.Y, 0, 0);
    }

    public void ExpectText(string name, string text)
    {
        var actual = TextOf(name);
        if (actual != text) throw new DriverException($"'{name}' shows \"{actual}\", not \"{text}\"");
    }

    public void ExpectPref(string key, string value)
    {
        var p = Game.Prefs;
        string actual = p.HasKey(key)
            ? (p.GetString(key, "\u0000") is var s && s != "\u0000" ? s
               : p.GetInt(key, int.MinValue) is var i && i != int.MinValue ? i.ToString(System.Globalization.CultureInfo.InvariantCulture)
               : p.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture))
            : "<unset>";
        if (actual != value) throw new DriverException($"preference '{key}' is \"{actual}\", not \"{value}\"");
    }

    public void ExpectLog(string text)
    {
        if (!Game.Log.Contains(text)) throw new DriverException($"no log line holds \"{text}\"");
    }

    // ---- Preferences ----

    public void SetPref(string key, string value)
    {
        Game.Prefs.SetString(key, value);
        Game.Prefs.Save();
    }

    public void SetPrefInt(string key, int value)
    {
        Game.Prefs.SetInt(key, value);
        Game.Prefs.Save();
    }

    public void SetPrefFloat(string key, float value)
    {
        Game.Prefs.SetFloat(key, value);
        Game.Prefs.Save();
    }

    // ---- Repeating and screenshots ----

    /// <summary>
    /// Runs a step (a tap, a check) again, a frame apart, until it no longer fails or the game
    /// time runs out; then the last failure is reported.
    /// </summary>
    public void Until(float seconds, Action step, string? what = null)
    {
        float end = Game.Clock.UnscaledTime + Math.Max(0, seconds);
        while (true)
        {
            try
            {
                step();
                return;
            }
            catch (DriverException e)
            {
                if (Game.Clock.UnscaledTime >= end - 1e-5f)
                    throw new DriverException($"did not hold within {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s{(what is null ? "" : $" ({what})")}: {e.Message}");
            }
            Step();
        }
    }

    /// <summary>
    /// Writes a picture of the window; the window sets it. It should throw a
    /// <see cref="DriverException"/> when the picture cannot be written.
    /// </summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>A PNG of the window at the given path; without a window (headless) nothing is written and a line is logged.</summary>
    public void Shot(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new DriverException("a screenshot needs a file name");
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DriverException($"'{path}' is not a usable file name: {e.Message}");
        }
        if (Screenshot is null)
        {
            Game.Log.Info($"Screenshot {full} skipped: a headless run has no window");
            return;
        }
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DriverException($"the folder of '{full}' cannot be made: {e.Message}");
        }
        Screenshot(full);
    }
}
