/*
 * Drives routines frame by frame on a headless host and reads what they did from the Steps list
 * that Runner's enumerators write to. Setup builds a scene with a Runner and, on a separate
 * object, a Counter whose updates show that frames go on. A test starts an enumerator with
 * StartRoutine, lets game time pass with Step or RunFor, then compares Steps and IsFinished.
 */
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator<Wait> Counting(float seconds)
        {
            Steps.Add("first");
            yield return Wait.Seconds(seconds);
            Steps.Add($"after {seconds}s at {Clock.Time:0.00}");
            yield return Wait.Frame;
            Steps.Add("next frame");
        }

        public IEnumerator<Wait> Throwing()
        {
            Steps.Add("before");
            yield return Wait.Frame;
            throw new InvalidOperationException("boom");
        }

        public IEnumerator<Wait> Outer()
        {
            Steps.Add("outer");
            // The outer routine stays here until Inner has run to its end, so "outer again" must
            // come after "inner done".
            yield return Wait.Run(Inner());
            Steps.Add("outer again");
        }

        private IEnumerator<Wait> Inner()
        {
            Steps.Add("inner");
            yield return Wait.Seconds(0);
            Steps.Add("inner done");
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void OnUpdate() => Updates++;
    }

    private static (HeadlessHost host, Runner runner, Counter counter) Setup()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        // The scene builder fills both variables while Load runs, which is why the return can
        // assert that they are not null.
        Runner? r = null; Counter? c = null;
        host.Game.Scenes.Register("s", s =>
        {
            r = s.Object("runner").Add<Runner>();
            c = s.Object("counter").Add<Counter>();
        });
        host.Game.Scenes.Load("s");
        // One frame passes here so that the components have started before a test begins its
        // routine.
        host.Step();
        return (host, r!, c!);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_waits_use_game_time()
    {
        var (host, runner, _) = Setup();
        var routine = runner.StartRoutine(runner.Counting(0.5f));
        Assert.Equal(new[] { "first" }, runner.Steps);
        host.RunFor(0.45f);
        Assert.Single(runner.Steps);
        host.Step(3);
        // Exactly two entries means that the wait ended on the last of these three frames. Had it
        // ended one frame sooner, "next frame" would already be in the list.
        Assert.Equal(2, runner.Steps.Count);
        host.Step();
        Assert.Equal("next frame", runner.Steps[^1]);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Waiting_zero_seconds_resumes_on_the_next_frame_and_nested_steps_run_inline()
    {
        var (host, runner, _) = Setup();
        runner.StartRoutine(runner.Outer());
        Assert.Equal(new[] { "outer", "inner" }, runner.Steps);
        host.Step();
        // One frame is enough for both new entries: the end of the inner routine resumes the outer
        // one in the same frame, not one later.
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer again" }, runner.Steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_dies_with_its_object(bool destroy)
    {
        var (host, runner, _) = Setup();
        var routine = runner.StartRoutine(runner.Counting(1));
        if (destroy) host.Game.Destroy(runner.Owner);
        else runner.Owner.SetActive(false);
        // Two seconds is well past the one-second wait, so a routine that was still alive would
        // have added its second entry.
        host.RunFor(2);
        Assert.True(routine.IsFinished);
        Assert.Equal(new[] { "first" }, runner.Steps);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone_and_the_frame_goes_on()
    {
        var (host, runner, counter) = Setup();
        var bad = runner.StartRoutine(runner.Throwing());
        var good = runner.StartRoutine(runner.Counting(0.1f));
        int before = counter.Updates;
        host.RunFor(0.5f);
        Assert.True(bad.IsFinished);
        Assert.True(good.IsFinished);
        Assert.Contains("next frame", runner.Steps);
        Assert.True(counter.Updates > before);
        Assert.True(host.Game.Log.Contains("boom"));
    }

    [Fact]
    public void A_routine_waits_for_another_and_for_a_condition()
    {
        var (host, runner, _) = Setup();
        bool flag = false;
        var first = runner.StartRoutine(runner.Counting(0.2f));
        IEnumerator<Wait> Waiter()
        {
            // The first routine needs 0.2 seconds and one more frame, so it is over well within
            // the half second run below.
            yield return Wait.For(first);
            runner.Steps.Add("first ended");
            // The condition reads the captured variable afresh, so setting the flag later in the
            // test lets the routine go on at the next frame.
            yield return Wait.Until(() => flag);
            runner.Steps.Add("flag seen");
        }
        runner.StartRoutine(Waiter());
        host.RunFor(0.5f);
        Assert.Contains("first ended", runner.Steps);
        Assert.DoesNotContain("flag seen", runner.Steps);
        flag = true;
        host.Step();
        Assert.Contains("flag seen", runner.Steps);
    }
}
