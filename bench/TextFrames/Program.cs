using System.Diagnostics;
using Desktop;
using Engine;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Microsoft.Data.Sqlite;
using Raylib_cs;

// Plays a script in the window on the embedded stand-in, with the demo student's avatar name made
// as long as asked, and prints how long its frames took: the logic step, the drawing, and the
// whole frame with handing it to the window (and, capped, the wait for the next 60th of a second).
// A measurement to read, not a test: nothing here passes or fails on time.
int nameLength = 0;
bool uncapped = false;
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--avatar-name-length" && i + 1 < args.Length) nameLength = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--uncapped") uncapped = true;
    else rest.Add(args[i]);
}
var options = LaunchOptions.Parse(rest.ToArray(), out var error);
if (options?.ScriptPath is not { } scriptPath)
{
    Console.Error.WriteLine(error ?? "usage: TextFrames --script FILE [--avatar-name-length N] [--uncapped] [--Data:Folder=DIR ...]");
    return 2;
}

var log = new Log();
var settings = AppSettings.Load(options.SettingsArgs, log: log);
var paths = DataPaths.From(settings);
paths.EnsureCreated(log);
log.OpenFile(paths.LogFile);
using var services = new DesktopServices(settings, paths, log);
var standInOptions = StandInService.StandInOptions.Embedded(paths.DataFolder);
standInOptions.Log = _ => { };
using var standIn = StandInService.StandInServer.Start(standInOptions);
if (nameLength > 0) NameTheAvatar(Path.Combine(paths.DataFolder, "StandInService", "standin.db"), nameLength);
settings = Desktop.Program.EmbeddedServiceSettings(settings, standIn);

if (!WindowHost.TryOpen("Nuvex text frames", false, out var problem))
{
    Console.Error.WriteLine(problem);
    return 2;
}
// Without the cap a frame takes what its work takes, not the rest of a 60th of a second.
if (uncapped) Raylib.SetTargetFPS(0);
var game = new Game(services.For(null));
using var window = new WindowHost(game, log, null, Path.Combine(paths.DataFolder, "screenshots"));
var modules = Desktop.Program.DefaultModules();
foreach (var module in modules) module.Register(game, settings);
var first = modules[0].FirstScene;

var frames = new List<(double Logic, double Draw, double Whole)>();
var clock = new Stopwatch();
// The window's own frame step, cut in three: the logic step, the drawing, and handing the frame over.
void Step(int count)
{
    for (int i = 0; i < count; i++)
    {
        int collections = GC.CollectionCount(2);
        clock.Restart();
        game.Step(WindowHost.FixedStep);
        double logic = clock.Elapsed.TotalMilliseconds;
        Raylib.BeginDrawing();
        window.Renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        double draw = clock.Elapsed.TotalMilliseconds - logic;
        Raylib.EndDrawing();
        double whole = clock.Elapsed.TotalMilliseconds;
        // Said at once, so a run too slow to finish still shows where its time goes.
        if (whole > 50)
            Console.WriteLine($"  slow frame {frames.Count}: logic {logic:F1} ms, drawing {draw:F1} ms, whole {whole:F1} ms" +
                (GC.CollectionCount(2) > collections ? " (a full garbage collection ran)" : ""));
        frames.Add((logic, draw, whole));
    }
}
var driver = new GameDriver(game, Step) { Screenshot = window.Screenshot, FrameSeconds = WindowHost.FixedStep };
var runner = new ScriptRunner(driver);
if (options.Trace) runner.StepStarting = s => Console.WriteLine($"{scriptPath}:{s.Line}: {s.Source}");
var result = runner.Run(ScriptRunner.Parse(File.ReadAllText(scriptPath)), () => { game.Scenes.Load(first); Step(1); });
Console.WriteLine(result.Describe(scriptPath));

Console.WriteLine($"avatar name: {nameLength} characters; {(uncapped ? "uncapped" : "60 fps cap")}; frames: {frames.Count}, {frames.Sum(f => f.Whole) / 1000:F1} s");
Report("whole frame", frames.Select(f => f.Whole).ToList());
Report("logic step", frames.Select(f => f.Logic).ToList());
Report("drawing", frames.Select(f => f.Draw).ToList());
return result.Passed ? 0 : 1;

static void Report(string what, List<double> ms)
{
    var sorted = ms.Order().ToList();
    double At(double share) => sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    Console.WriteLine($"{what,-12} ms: median {At(0.5),6:F1}, 99th {At(0.99),6:F1}, max {sorted[^1],6:F1}; over 50 ms: {ms.Count(m => m > 50)}");
}

static void NameTheAvatar(string database, int length)
{
    var name = string.Concat(Enumerable.Repeat("AnaStar", length / 7 + 1))[..length];
    using var db = new SqliteConnection($"Data Source={database}");
    db.Open();
    using var update = db.CreateCommand();
    update.CommandText = "UPDATE avatares SET nome = $n WHERE id_usuario = 1001";
    update.Parameters.AddWithValue("$n", name);
    update.ExecuteNonQuery();
}
