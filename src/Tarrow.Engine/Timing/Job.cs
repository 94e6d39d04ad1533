namespace Tarrow.Engine;

/// <summary>Work that goes on over frames and ends with its owner at the latest: a routine, a tween or a playing clip.</summary>
public abstract class Job
{
    private protected Job(Node owner) => Owner = owner;

    public bool IsRunning { get; private protected set; } = true;

    internal Node Owner { get; }

    /// <summary>Ends the job where it is, without its completion actions.</summary>
    public void Stop() => IsRunning = false;

    internal abstract void Advance(FrameClock clock);

    internal virtual void EndFrame()
    {
    }
}

/// <summary>Advances jobs in the order they were started. A fault ends the job it came from and no other.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> _jobs = [];

    public void Add(Job job) => _jobs.Add(job);

    public void Advance() => Pass(static (job, clock) => job.Advance(clock));

    public void EndFrame() => Pass(static (job, _) => job.EndFrame());

    public IEnumerable<Job> OwnedBy(Node owner) => _jobs.Where(job => job.Owner == owner);

    private void Pass(Action<Job, FrameClock> visit)
    {
        var clock = AppRun.Current.Clock;
        for (var i = 0; i < _jobs.Count; i++)
        {
            var job = _jobs[i];
            try
            {
                if (!job.Owner.IsAlive)
                    job.Stop();
                else if (job.IsRunning)
                    visit(job, clock);
            }
            catch (Exception fault)
            {
                job.Stop();
                Log.Error(fault);
            }
        }

        _jobs.RemoveAll(static job => !job.IsRunning);
    }
}
