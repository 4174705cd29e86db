using Microsoft.Extensions.Hosting;

namespace StandInService;

/// <summary>
/// Leaves the process's signals alone: inside the app, Ctrl+C and termination belong to the app,
/// which stops the stand-in by disposing it.
/// </summary>
internal sealed class PassiveLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
