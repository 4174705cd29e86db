using System.Diagnostics;
using System.Numerics;
using Desktop.Diagnostics;
using Desktop.Rendering;
using Desktop.Sound;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The native window: runs a game's scene stack at a fixed 60 Hz logic step and draws it after each
/// frame that changed the picture; a frame that changed nothing shows the last picture again, so a
/// still screen costs next to nothing. Mouse and touch become the layer's pointer, keys and typed text its keyboard; F11 toggles
/// full screen and F12 writes a screenshot. In a scripted run the driver steps the frames and the
/// real mouse and keyboard are left out, so a flow replays the same every time.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float FixedStep = 1f / 60f;
    private static readonly long FramePeriod = Stopwatch.Frequency / 60;

    private readonly Log _log;
    private readonly RaylibAudioOutput? _audio;
    private readonly string _screenshotFolder;
    private readonly FontSet _fonts;
    private readonly TextureCache _textures;
    private float _accumulator;
    private long _lastFrame;
    private long _nextFrame;
    private int _redraws;
    private bool _focused;
    private string? _pendingShot;
    private FrameTimes? _frameTimes;
    private bool _fullScreen;
    private bool _disposed;

    /// <summary>
    /// Opens the window on the display a check found; false (with the reason) when it cannot. Call
    /// once, before the host is made, and keep the check until the window is closed.
    /// </summary>
    public static bool TryOpen(DisplayCheck display, string title, bool fullScreen, out string? problem)
    {
        problem = display.Problem;
        if (problem != null) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        if (!Raylib.IsWindowReady())
        {
            problem = $"The window could not be opened (no usable OpenGL display); {DisplayCheck.Advice}.";
            return false;
        }
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        // The window paces its own frames: Raylib's limiter waits only inside the buffer swap,
        // which a frame that draws nothing new leaves out.
        Raylib.SetTargetFPS(0);
        if (fullScreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <param name="screenshotFolder">Where F12 writes its pictures.</param>
    public WindowHost(Game game, Log log, RaylibAudioOutput? audio, string screenshotFolder)
    {
        Game = game;
        _log = log;
        _audio = audio;
        _screenshotFolder = screenshotFolder;
        _fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Fonts"), log);
        _textures = new TextureCache(log);
        Renderer = new RaylibRenderer(game, _fonts, _textures);
        _fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        game.Device.FullScreen = _fullScreen;
        game.Device.UrlOpener = OpenInBrowser;
        SyncScreen();
    }

    public Game Game { get; }
    public RaylibRenderer Renderer { get; }

    /// <summary>Writes every frame's time from now on.</summary>
    public void MeasureFrames(FrameTimes frameTimes) => _frameTimes = frameTimes;

    /// <summary>Runs until the window is closed: input, fixed logic steps, drawing.</summary>
    public void RunInteractive()
    {
        _lastFrame = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            long started = Stopwatch.GetTimestamp();
            HandleWindowKeys();
            FeedInput();
            _accumulator += Math.Min((float)Stopwatch.GetElapsedTime(_lastFrame, started).TotalSeconds, 0.25f);
            _lastFrame = started;
            int steps = 0;
            // A frame a little early still takes its step, so 60 frames a second make 60 steps.
            while (_accumulator >= FixedStep * 0.8f && steps < 4)
            {
                Tick();
                _accumulator -= FixedStep;
                steps++;
            }
            if (steps == 4 || _accumulator < -FixedStep) _accumulator = 0;
            ShowFrame(started);
        }
    }

    /// <summary>
    /// The driver's frame step in a scripted run: one logic step and one drawn frame each, with the
    /// real pointer and keyboard left out.
    /// </summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Raylib.WindowShouldClose()) throw new DriverException("the window was closed during the run");
            long started = Stopwatch.GetTimestamp();
            HandleWindowKeys();
            Tick();
            ShowFrame(started);
        }
    }

    /// <summary>Writes a PNG of the window as it stands (drawn once more, no logic step).</summary>
    public void Screenshot(string path)
    {
        DrawFrame(path);
        if (!File.Exists(path)) throw new DriverException($"the screenshot '{path}' could not be written");
    }

    /// <summary>
    /// Ends a frame: draws it when the picture changed (and once more after, as the buffer shown
    /// next may still hold the frame before), or else only takes in the window's events; then waits
    /// for the next 60th of a second.
    /// </summary>
    private void ShowFrame(long started)
    {
        bool focused = Raylib.IsWindowFocused();
        // A window coming back to the front may have lost what it showed.
        if (!Renderer.ShowsCurrent || _pendingShot != null || focused != _focused) _redraws = 2;
        _focused = focused;
        if (_redraws > 0)
        {
            DrawFrame(null);
            _redraws--;
        }
        else Raylib.PollInputEvents();
        _frameTimes?.FrameEnded(started);
        WaitForNextFrame();
    }

    private void WaitForNextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        // A frame that ran long starts the count again rather than hurry the next ones.
        _nextFrame = now - _nextFrame > FramePeriod ? now + FramePeriod : _nextFrame + FramePeriod;
        long rest = _nextFrame - now;
        if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds((double)rest / Stopwatch.Frequency));
    }

    private void Tick()
    {
        SyncScreen();
        Game.Step(FixedStep);
        _audio?.Update();
    }

    private void SyncScreen()
    {
        var d = Game.Device;
        if (d.FullScreen != _fullScreen) SetFullScreen(d.FullScreen);
        d.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        d.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    private void SetFullScreen(bool on)
    {
        if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        _fullScreen = on;
        Game.Device.FullScreen = on;
    }

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) SetFullScreen(!_fullScreen);
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            _pendingShot = Path.Combine(_screenshotFolder, $"shot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }

    private void FeedInput()
    {
        var input = Game.Input;
        int height = Raylib.GetScreenHeight();
        var p = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.GetTouchPointCount() > 0)
        {
            p = Raylib.GetTouchPosition(0);
            held = true;
        }
        // The layer counts pixels from the bottom-left corner.
        input.SetPointer(new Vector2(p.X, height - p.Y), held);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        foreach (var (rk, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(rk)) input.PressKey(key);
            if (Raylib.IsKeyReleased(rk)) input.ReleaseKey(key);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.TypeText(char.ConvertFromUtf32(c));
        }
    }

    private void DrawFrame(string? capturePath)
    {
        Raylib.BeginDrawing();
        Renderer.Draw();
        if (capturePath != null) Capture(capturePath, fromKey: false);
        if (_pendingShot != null)
        {
            Capture(_pendingShot, fromKey: true);
            _pendingShot = null;
        }
        Raylib.EndDrawing();
    }

    private void Capture(string path, bool fromKey)
    {
        // What was drawn is still in the batch; it must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            ok = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ok = false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (ok) _log.Info($"Screenshot saved: {path}");
        else _log.Error($"Screenshot '{path}' could not be written");
        if (!ok && !fromKey) throw new DriverException($"the screenshot '{path}' could not be written");
    }

    private void OpenInBrowser(string url)
    {
        // The address reaches the opener as one argument, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"OpenUrl: no program to open addresses: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Renderer.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _audio?.Dispose();
        _frameTimes?.Dispose();
        Raylib.CloseWindow();
    }
}
