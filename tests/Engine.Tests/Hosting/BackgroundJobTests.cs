using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting;

public class BackgroundJobTests
{
    [Fact]
    public void A_headless_host_lets_real_time_pass_while_a_background_job_runs()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", s => s.Object("o"));
        host.Game.Scenes.Load("s");
        var job = host.Game.RunInBackground(() => { Thread.Sleep(300); return 42; });

        // Two seconds of game time pass in a few milliseconds, far less than the job needs,
        // unless the host lets real time pass while the job runs.
        bool done = host.RunUntil(() => job.IsDone, 2f);

        Assert.True(done);
        Assert.Equal(42, job.Result);
    }

    [Fact]
    public void A_failing_job_ends_without_a_result_and_says_why()
    {
        var host = new HeadlessHost();
        var job = host.Game.RunInBackground<int>(() => throw new InvalidDataException("bad file"));
        Assert.True(host.RunUntil(() => job.IsDone, 5));
        Assert.False(job.Succeeded);
        Assert.Equal(0, job.Result);
        Assert.Equal("bad file", job.Error);
    }
}
