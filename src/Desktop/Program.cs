using Desktop.Demo;
using Desktop.Sound;
using Engine;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Desktop;

/// <summary>
/// The desktop program: a window (or, with --headless, none) running the registered modules'
/// scenes, interactively or through a script of steps.
/// </summary>
public static class Program
{
    /// <summary>
    /// These are the process's exit statuses, documented in LaunchOptions.Usage: Failed is for a
    /// script that ran and did not pass, Unusable for a run that could not begin.
    /// </summary>
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Unusable = 2;
    public const string Title = "Nuvex";

    /// <summary>The modules the program plugs in: the app first, whose first scene starts unless --scene says otherwise ("demo" is the layer's own demo).</summary>
    public static IReadOnlyList<IGameModule> DefaultModules() => [new App.Main.Startup.AppModule(), new DemoModule()];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Output goes to the two writers given, and a null modules list stands for DefaultModules.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, IReadOnlyList<IGameModule>? modules = null)
    {
        var options = LaunchOptions.Parse(args, out var optionError);
        if (options is null)
        {
            stderr.WriteLine(optionError);
            stderr.WriteLine(LaunchOptions.Usage);
            return Unusable;
        }
        if (options.Help)
        {
            stdout.WriteLine(LaunchOptions.Usage);
            return Passed;
        }

        // Stays null without --script, which later selects the plain run over the scripted one.
        // The script is parsed before the log, display and data folder are touched, so a syntax
        // error ends the run without side effects there.
        IReadOnlyList<ScriptStep>? steps = null;
        string scriptName = options.ScriptPath ?? "";
        if (options.ScriptPath != null)
        {
            try
            {
                steps = ScriptRunner.Parse(File.ReadAllText(options.ScriptPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"script {scriptName}: cannot be read: {e.Message}");
                return Unusable;
            }
            catch (ScriptSyntaxException e)
            {
                stderr.WriteLine($"script {scriptName}:{e.Line}: {e.Reason}");
                return Unusable;
            }
        }

        var log = new Log();
        var settings = AppSettings.Load(options.SettingsArgs, log: log);
        // Held to the end of the run, so that the display cannot reset while the window connects.
        using var display = options.Headless ? null : DisplayCheck.Run();
        // In a headless run display is null, so this test does not match and no display is needed.
        if (display?.Problem is { } noDisplay)
        {
            stderr.WriteLine(noDisplay);
            return Unusable;
        }

        var paths = DataPaths.From(settings);
        DesktopServices services;
        try
        {
            // The folder has to exist before the log file is opened and the stores are built in
            // it. Failures of all three steps end up in the same message.
            paths.EnsureCreated(log);
            log.OpenFile(paths.LogFile);
            services = new DesktopServices(settings, paths, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"The data folder '{paths.DataFolder}' cannot be used: {e.Message}");
            return Unusable;
        }

        modules ??= DefaultModules();
        StandInService.StandInServer? standIn = null;
        if (settings.ServiceBase.Length == 0)
        {
            // No platform configured: play on the stand-in, inside this process, with its demo data.
            try
            {
                standIn = StandInService.StandInServer.Start(StandInService.StandInOptions.Embedded(paths.DataFolder));
                settings = EmbeddedServiceSettings(settings, standIn);
                log.Info($"No service configured: using the embedded stand-in at {standIn.ServiceBase}");
            }
            catch (Exception e)
            {
                // Not fatal: the run goes on, and the reason is only logged.
                log.Info($"The embedded stand-in could not start: {e.Message}");
            }
        }
        try
        {
            // Here display is not null in the window case, because only --headless leaves it so.
            return options.Headless
                ? RunHeadless(options, settings, services, modules, steps, scriptName, stdout, stderr)
                : RunWindow(display!, options, settings, services, modules, steps, scriptName, stdout, stderr);
        }
        finally
        {
            // By now RunWindow has disposed its window. The services go before the log file
            // closes, since they were built with that log; the display check is released last,
            // when Run returns.
            services.Dispose();
            standIn?.Dispose();
            log.CloseFile();
        }
    }

    /// <summary>The settings with the service (and, unless one is set, the reachability probe) on the stand-in.</summary>
    public static AppSettings EmbeddedServiceSettings(AppSettings settings, StandInService.StandInServer standIn)
    {
        // The address is stored under the production key, so the environment is switched to
        // production along with it.
        var overrides = new List<KeyValuePair<string, string?>>
        {
            new(SettingKeys.ProductionBase, standIn.ServiceBase),
            new(SettingKeys.Environment, AppSettings.Production),
        };
        if (settings.ReachabilityAddress.Length == 0) overrides.Add(new(SettingKeys.ReachabilityAddress, standIn.ReachabilityAddress));
        return settings.WithOverrides(overrides);
    }

    private static int RunHeadless(LaunchOptions options, AppSettings settings, DesktopServices services, IReadOnlyList<IGameModule> modules,
        IReadOnlyList<ScriptStep>? steps, string scriptName, TextWriter stdout, TextWriter stderr)
    {
        // The null audio output keeps this run silent. The host takes the window's default size,
        // so both modes start from the same dimensions.
        var host = new HeadlessHost(services.For(null, options.Seed), WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        var first = Prepare(host.Game, settings, modules, options.Scene, stderr);
        if (first is null) return Unusable;
        if (steps is null)
        {
            host.Game.Scenes.Load(first);
            // With no script to say when to stop, one second of the first scene is run and the
            // program exits.
            host.RunFor(1f);
            stdout.WriteLine($"headless: ran scene '{first}' for 1 s; give --script FILE to play steps");
            return Passed;
        }
        var driver = new GameDriver(host);
        // Loading the first scene is passed on as an action, followed by one step, so the runner
        // controls when the scene starts.
        return Play(driver, steps, scriptName, options.Trace, () => { host.Game.Scenes.Load(first); host.Step(); }, stdout, stderr);
    }

    private static int RunWindow(DisplayCheck display, LaunchOptions options, AppSettings settings, DesktopServices services,
        IReadOnlyList<IGameModule> modules, IReadOnlyList<ScriptStep>? steps, string scriptName, TextWriter stdout, TextWriter stderr)
    {
        // Nothing has been created yet in this method, so a window that cannot open needs no
        // cleanup here.
        if (!WindowHost.TryOpen(display, Title, settings.FullScreen, out var problem))
        {
            stderr.WriteLine(problem);
            return Unusable;
        }
        var audio = new RaylibAudioOutput(services.Log);
        var game = new Game(services.For(audio, options.Seed));
        Engine.Audio.Microphones.Use(game, Engine.Audio.Microphone.For(game));
        // Disposed when this method returns, before Run's finally block disposes the services the
        // game uses.
        using var window = new WindowHost(game, services.Log, audio, Path.Combine(services.Paths.DataFolder, "screenshots"));
        // Without a sound device the videos play silent too, rather than search for one again.
        Desktop.Video.LibVlcVideo.Install(game, audio.IsReady ? [] : Desktop.Video.LibVlcVideo.SilentOptions);
        window.Renderer.WorldPasses.Add(new Desktop.Lines.LineDrawPass(window.Renderer.Textures, () => window.Renderer.Frame));
        window.Renderer.ShowBlockerMarks = settings.DeveloperTools;
        if (Desktop.Diagnostics.FrameTimes.Open(settings, services.Log) is { } frameTimes) window.MeasureFrames(frameTimes);
        var first = Prepare(game, settings, modules, options.Scene, stderr);
        if (first is null) return Unusable;
        if (steps is null)
        {
            game.Scenes.Load(first);
            window.RunInteractive();
            return Passed;
        }
        // The driver advances the game through the window's own frame stepping, with FixedStep as
        // the length of a frame, so scripted time is counted in frames.
        var driver = new GameDriver(game, window.StepFrames) { Screenshot = window.Screenshot, FrameSeconds = WindowHost.FixedStep };
        return Play(driver, steps, scriptName, options.Trace, () => { game.Scenes.Load(first); window.StepFrames(1); }, stdout, stderr);
    }

    /// <summary>Registers the modules; returns the scene to start with, or null (and a message) when there is none.</summary>
    private static string? Prepare(Game game, AppSettings settings, IReadOnlyList<IGameModule> modules, string? scene, TextWriter stderr)
    {
        // Registration comes first, because the scene name is checked below against the scenes
        // registered by then.
        foreach (var m in modules) m.Register(game, settings);
        // A scene from the command line wins; otherwise the first module in the list decides, so
        // the order of modules matters. An empty list without --scene gives null.
        var first = scene ?? modules.FirstOrDefault()?.FirstScene;
        if (first is null)
        {
            stderr.WriteLine("No module is plugged in, so there is no scene to start.");
            return null;
        }
        if (!game.Scenes.IsRegistered(first))
        {
            // Lists the known names in ordinal order, which does not depend on the machine's
            // language.
            stderr.WriteLine($"Unknown scene '{first}' (scenes: {string.Join(", ", game.Scenes.RegisteredNames.Order(StringComparer.Ordinal))})");
            return null;
        }
        return first;
    }

    /// <summary>
    /// Shared by both modes: the driver hides whether a window is there. The summary goes to
    /// standard output on a pass and to standard error on a failure.
    /// </summary>
    private static int Play(GameDriver driver, IReadOnlyList<ScriptStep> steps, string scriptName, bool trace, Action start,
        TextWriter stdout, TextWriter stderr)
    {
        var runner = new ScriptRunner(driver);
        if (trace) runner.StepStarting = s => stdout.WriteLine($"{scriptName}:{s.Line}: {s.Source}");
        var result = runner.Run(steps, start);
        if (result.Passed)
        {
            stdout.WriteLine(result.Describe(scriptName));
            return Passed;
        }
        stderr.WriteLine(result.Describe(scriptName));
        return Failed;
    }
}
