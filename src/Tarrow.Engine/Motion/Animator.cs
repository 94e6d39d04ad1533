namespace Tarrow.Engine;

/// <summary>Plays one clip at a time in game time, and fires its events. It stands still while its owner is hidden.</summary>
public sealed class Animator(Node owner, params IEnumerable<Clip> clips)
{
    private readonly Dictionary<string, Clip> _clips = clips.ToDictionary(clip => clip.Name);
    private Playback? _playback;

    /// <summary>The rate of play; 0 freezes the clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Raised with the name of each event that the clip reaches.</summary>
    public Signal<string> Fired { get; } = new();

    /// <summary>The clip played last, also after it has ended.</summary>
    public string? Current => _playback?.Clip.Name;

    public bool IsPlaying => _playback is { IsRunning: true };

    /// <summary>How far the current clip has come, from 0 to 1.</summary>
    public float Progress => _playback?.Progress ?? 0;

    public bool Has(string name) => _clips.ContainsKey(name);

    public Animator On(string eventName, Action handler)
    {
        Fired.Listen(name =>
        {
            if (name == eventName)
                handler();
        });
        return this;
    }

    /// <summary>Starts a clip from its beginning. A name that it lacks leaves the current clip playing and gives false.</summary>
    /// <param name="onEnd">Runs when the clip reaches its end, and not if it loops, is stopped or is replaced.</param>
    public bool Play(string name, Action? onEnd = null)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return false;

        Stop();
        _playback = new Playback(this, owner, clip, onEnd);
        AppRun.Current.Motions.Add(_playback);
        clip.Apply?.Invoke(0);
        return true;
    }

    public void Stop() => _playback?.Stop();

    private sealed class Playback(Animator animator, Node owner, Clip clip, Action? onEnd) : Job(owner)
    {
        private readonly long _firstFrame = Time.Frame;
        private double _time;
        private int _nextEvent;

        public Clip Clip => clip;

        public float Progress => (float)Math.Min(1, _time / clip.Length);

        internal override void Advance(FrameClock clock)
        {
            if (clock.Frame == _firstFrame || !Owner.IsShown)
                return;

            _time += clock.Delta * animator.Speed;
            while (FireDueEvents() && _time >= clip.Length - FrameClock.Tolerance)
            {
                if (!clip.Loops)
                {
                    Stop();
                    onEnd?.Invoke();
                    return;
                }

                _time = Math.Max(0, _time - clip.Length);
                _nextEvent = 0;
            }
        }

        /// <returns>False when a handler stopped or replaced the clip.</returns>
        private bool FireDueEvents()
        {
            clip.Apply?.Invoke(Progress);
            while (IsRunning && _nextEvent < clip.Events.Count && _time >= clip.Events[_nextEvent].Time - FrameClock.Tolerance)
                animator.Fired.Raise(clip.Events[_nextEvent++].Name);
            return IsRunning;
        }
    }
}
