using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.HeadlessFrames;
using Engine;
using Engine.Hosting;
using Engine.Physics;

// Headless frames a second on the three-scene fixture, with the pointer moving over it every frame
// and pressing for a moment every two seconds (a tap, or a drag where it lands on a piece).
// Prints one line: the median of three timed runs, after a warm-up that lets the runtime compile
// the hot paths fully.
const double WarmUpSeconds = 2, RunSeconds = 3;
const int Runs = 3;

var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = 7 });
FixtureScenes.Register(host.Game);
FixtureScenes.LoadAll(host.Game);
host.Step();

var game = host.Game;
var objects = game.AllObjects(includeInactive: true).Count();
var colliders = game.AllObjects(includeInactive: true).Sum(o => o.GetAll<Collider2D>().Count());
long frame = 0;

void StepWithPointer()
{
    // A slow figure over the whole window; held for 36 of every 120 frames.
    float t = frame / 60f;
    var at = new Vector2(640 + 560 * MathF.Sin(t * 0.9f), 360 + 300 * MathF.Sin(t * 1.7f));
    game.Input.SetPointer(at, held: frame % 120 < 36);
    host.Step();
    frame++;
}

double FramesPerSecond(double seconds)
{
    var clock = Stopwatch.StartNew();
    long start = frame;
    while (clock.Elapsed.TotalSeconds < seconds)
        for (int i = 0; i < 60; i++) StepWithPointer();
    return (frame - start) / clock.Elapsed.TotalSeconds;
}

FramesPerSecond(WarmUpSeconds);
var rates = Enumerable.Range(0, Runs).Select(_ => FramesPerSecond(RunSeconds)).Order().ToArray();
double median = rates[Runs / 2];

// What the fixture did, to show it moved: the walker's visits to stations, and drops of pieces.
var visits = game.FindComponent<Walker>()!.Enters;
var drops = game.FindComponents<DragPiece>().Sum(p => p.Drops);
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(inv,
    $"headless-frames: {median:0} frames/s ({1e6 / median:0} µs a frame), median of {Runs} runs of {RunSeconds:0} s " +
    $"(runs {string.Join(", ", rates.Select(r => r.ToString("0", inv)))}); fixture: {game.Scenes.Count} scenes, {objects} objects, " +
    $"{colliders} colliders, {visits} station visits and {drops} drops in {frame} frames"));
