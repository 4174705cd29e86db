using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Runs a game with no window and no sound device, frame by frame at a fixed step. Game time only
/// moves when a frame is stepped; while a web exchange or a background job is running each frame lets up to one
/// frame's worth of real time pass, so game-time waits and real replies stay in step.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameServices? services = null, int screenWidth = 1280, int screenHeight = 720)
    {
        Game = new Game(services);
        Game.Device.ScreenWidth = screenWidth;
        Game.Device.ScreenHeight = screenHeight;
    }

    public Game Game { get; }
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            PaceForBackgroundWork();
            Game.Step(FrameSeconds);
        }
    }

    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds (true) or the game time runs out (false).</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        float end = Game.Clock.UnscaledTime + seconds;
        while (true)
        {
            if (Safe(condition)) return true;
            if (Game.Clock.UnscaledTime >= end) return false;
            Step();
        }
    }

    private static bool Safe(Func<bool> f)
    {
        try { return f(); } catch { return false; }
    }

    private void PaceForBackgroundWork()
    {
        bool Busy() => Game.Http.InFlight > 0 || Game.BackgroundJobs > 0;
        if (!Busy()) return;
        var sw = Stopwatch.StartNew();
        while (Busy() && sw.Elapsed.TotalSeconds < FrameSeconds) Thread.Sleep(1);
    }
}
