using System.Collections.Concurrent;

namespace Tarrow.Infrastructure;

/// <summary>Runs jobs from any thread on the main one, oldest first and one a frame.</summary>
public sealed class MainThreadDispatcher : ActivityController, IRunable
{
    private readonly ConcurrentQueue<Action?> _jobs = new();

    public void AddJob(Action? action) => _jobs.Enqueue(action);

    public void Run()
    {
        if (_jobs.TryDequeue(out var job))
            job?.Invoke();
    }
}
