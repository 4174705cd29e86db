using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.HeadlessFrames;
using Engine;
using Engine.Hosting;
using Engine.Physics;

// One run: headless frames a second on the three-scene fixture, with the pointer moving over it
// every frame and pressing for a moment every two seconds (a tap, or a drag where it lands on a
// piece), timed after a warm-up that lets the runtime compile the hot paths fully. Prints the rate
// first on its line; bench/headless-frames takes the median of three runs, each a process of its
// own, since the rate varies more between processes than within one.
const double WarmUpSeconds = 2, RunSeconds = 3;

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
double rate = FramesPerSecond(RunSeconds);

// What the fixture did, to show it moved: the walker's visits to stations, and drops of pieces.
var visits = game.FindComponent<Walker>()!.Enters;
var drops = game.FindComponents<DragPiece>().Sum(p => p.Drops);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{rate:0} frames/s; fixture: {game.Scenes.Count} scenes, {objects} objects, {colliders} colliders, " +
    $"{visits} station visits and {drops} drops in {frame} frames"));
