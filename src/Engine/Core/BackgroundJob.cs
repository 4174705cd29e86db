namespace Engine;

/// <summary>
/// Work that runs off the main thread (decoding a file, say) and that a routine waits on. The
/// game counts running jobs, so a headless host lets real time pass for them as for web exchanges.
/// </summary>
public sealed class BackgroundJob<T> : IWaitable
{
    private readonly Task<T> _task;

    internal BackgroundJob(Task<T> task) => _task = task;

    public bool IsDone => _task.IsCompleted;
    public bool Succeeded => _task.IsCompletedSuccessfully;
    /// <summary>The result; default when the work failed or is not done.</summary>
    public T? Result => _task.IsCompletedSuccessfully ? _task.Result : default;
    public string? Error => _task.Exception?.GetBaseException().Message;
}
