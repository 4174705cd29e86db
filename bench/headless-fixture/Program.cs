using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using HeadlessFixture;

// Steps the three-scene fixture headless and prints frames a second on one line.
// Usage: dotnet run -c Release --project bench/headless-fixture -- [--animated] [--moving] [--seconds N]
bool animated = args.Contains("--animated");
bool moving = args.Contains("--moving");
double seconds = 5;
int si = Array.IndexOf(args, "--seconds");
if (si >= 0 && si + 1 < args.Length) seconds = double.Parse(args[si + 1], System.Globalization.CultureInfo.InvariantCulture);

var host = new HeadlessHost();
var game = host.Game;
game.Log.EchoToConsole = false;
FixtureScenes.Register(game, animated);
game.Scenes.Load(FixtureScenes.Base);
game.Scenes.Load(FixtureScenes.World, LoadMode.Additive);
game.Scenes.Load(FixtureScenes.Play, LoadMode.Additive);
game.Input.MovePointer(FixtureScenes.HoverPoint);
host.Step(600);

int objects = game.AllObjects(includeInactive: true).Count();
var physics = PhysicsWorld2D.For(game);
var colliders = physics.Colliders(PhysicsSpace.World).Concat(physics.Colliders(PhysicsSpace.Interface)).ToList();

// Other work on the machine slows some slices down; the median slice is the figure.
var rates = new List<double>();
long frames = 0;
var total = Stopwatch.StartNew();
double cpuStart = ThreadCpuSeconds();
while (total.Elapsed.TotalSeconds < seconds)
{
    var slice = Stopwatch.StartNew();
    int stepped = 0;
    while (slice.Elapsed.TotalSeconds < 0.25)
    {
        for (int i = 0; i < 50; i++, stepped++, frames++)
        {
            if (moving) game.Input.MovePointer(FixtureScenes.HoverPoint + new System.Numerics.Vector2(frames % 40, 0));
            host.Step();
        }
    }
    rates.Add(stepped / slice.Elapsed.TotalSeconds);
}
double cpu = ThreadCpuSeconds() - cpuStart;
rates.Sort();
double median = rates[rates.Count / 2];
Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
    $"headless fixture: {median:F0} frames/s ({1e6 / median:F1} us/frame, median of {rates.Count} slices, best {rates[^1]:F0}); scenes {game.Scenes.Count}, objects {objects}, colliders {colliders.Count} ({colliders.Count(c => c.IsTrigger)} triggers){(animated ? ", animated" : "")}{(moving ? ", pointer moving" : ", pointer hovering")}{(cpu > 0 ? $"; whole run {frames / cpu:F0} frames per second of the stepping thread's own CPU time" : "")}"));

// Time this thread spent on a processor (Linux), which other work on the machine does not stretch; 0 elsewhere.
static double ThreadCpuSeconds()
{
    try { return long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0]) / 1e9; }
    catch (Exception) { return 0; }
}
