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

        // Half a second of game time is far less than the job needs unless the host waits for it.
        bool done = host.RunUntil(() => job.IsDone, 0.5f);

        Assert.True(done);
        Assert.Equal(42, job.Result);
        Assert.Equal(0, host.Game.BackgroundJobs);
    }

    [Fact]
    public void A_failing_job_ends_without_a_result_and_says_why()
    {
        var host = new HeadlessHost();
        var job = host.Game.RunInBackground<int>(() => throw new InvalidDataException("bad file"));
        Assert.True(host.RunUntil(() => job.IsDone, 1));
        Assert.False(job.Succeeded);
        Assert.Equal(0, job.Result);
        Assert.Equal("bad file", job.Error);
    }
}
