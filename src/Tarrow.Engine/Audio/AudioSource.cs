namespace Tarrow.Engine;

/// <summary>
/// Plays one main clip and any number of overlapping one-shots. It falls silent when it is hidden or destroyed.
/// </summary>
public sealed class AudioSource : Node
{
    private readonly List<(IVoice Voice, float Volume)> _voices = [];
    private IVoice? _main;
    private bool _isPaused;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the former clip.</summary>
    public string? Clip
    {
        get;
        set
        {
            if (field != value)
                StopMain();
            field = value;
        }
    }

    public bool Loops { get; set; }

    /// <summary>Switching a source off stops it, and it plays nothing until it is on again.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (!value)
                Stop();
        }
    } = true;

    /// <summary>Also scales the one-shots.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            foreach (var (voice, volume) in _voices)
                voice.Volume = volume * field;
        }
    } = 1;

    /// <summary>Resumes after a pause; otherwise starts the clip unless it is playing already.</summary>
    public void Play()
    {
        SetPaused(false);
        if (Clip is not null && _main is not { HasEnded: false })
            _main = Start(Clip, 1, Loops);
    }

    public void PlayOneShot(string clip, float volume = 1) => Start(clip, volume, loops: false);

    public void Pause() => SetPaused(true);

    public void Stop()
    {
        foreach (var (voice, _) in _voices)
            voice.Stop();
        _voices.Clear();
        (_main, _isPaused) = (null, false);
    }

    protected override void OnHidden() => Stop();

    private void StopMain()
    {
        _main?.Stop();
        _main = null;
    }

    private void SetPaused(bool paused)
    {
        if (_isPaused == paused)
            return;

        _isPaused = paused;
        foreach (var (voice, _) in _voices)
            voice.IsPaused = paused;
    }

    private IVoice? Start(string clip, float volume, bool loops)
    {
        if (!IsOn || !IsAlive)
            return null;
        if (!Content.Exists($"audio/{clip}.json"))
        {
            Content.ReportMissing("sound", clip);
            return null;
        }

        _voices.RemoveAll(static playing => playing.Voice.HasEnded);
        var voice = App.Host.Audio?.Play(clip, volume * Volume, loops);
        if (voice is not null)
            _voices.Add((voice, volume));
        return voice;
    }
}
