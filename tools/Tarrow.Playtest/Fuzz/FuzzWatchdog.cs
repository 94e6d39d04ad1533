using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarrow.Playtest;

/// <summary>
/// Ends the process when a case plays far longer than any should, naming it: a frame that never ends cannot be stopped
/// from the thread that runs it, and would otherwise hang the run without a word.
/// </summary>
internal sealed class FuzzWatchdog : IDisposable
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<FuzzCase, long> _running = new();
    private readonly Func<FuzzCase, string> _describe;
    private readonly System.Threading.Timer _timer;

    public FuzzWatchdog(Func<FuzzCase, string> describe)
    {
        _describe = describe;
        _timer = new System.Threading.Timer(_ => Look(), null, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(5));
    }

    public IDisposable Watch(FuzzCase one)
    {
        _running[one] = Stopwatch.GetTimestamp();
        return new Watched(() => _running.TryRemove(one, out _));
    }

    public void Dispose() => _timer.Dispose();

    private void Look()
    {
        foreach (var (one, since) in _running)
        {
            if (Stopwatch.GetElapsedTime(since) < Longest)
                continue;

            Console.Error.WriteLine($"A case has played for {Longest.TotalMinutes} minutes without an end: {_describe(one)}");
            Console.WriteLine("""{"ok":false,"errors":0,"hung":true}""");
            Environment.Exit(1);
        }
    }

    private sealed class Watched(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
