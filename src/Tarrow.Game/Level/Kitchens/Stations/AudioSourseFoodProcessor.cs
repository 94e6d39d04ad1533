/*
 * Plays a cooking clip for a given number of seconds, fading it near the end. A start sets the
 * countdown and goes through the resume path, which plays the clip and runs the fade; pausing
 * keeps the seconds left. Copies share this state, so a new start replaces the countdown before
 * it.
 */
namespace Tarrow.Levels;

/// <summary>The cooking loop and the ready chime that all copies of a station share.</summary>
/// <param name="playInBin">Sounds even while FastCook leaves nothing to cook.</param>
public sealed class AudioSourseFoodProcessor(string clip, bool playInBin) : Node
{
    private const float Loudest = 0.6f;
    private const float Step = 0.1f;
    private const float FadePerStep = 0.05f;
    private const float ChimeGap = 0.05f;

    private readonly AudioSource _loop = new() { Clip = clip, Loops = !playInBin };
    private readonly AudioSource _chime = new() { Volume = Loudest };
    private Routine? _fade;
    private float _secondsLeft;
    private double _nextChime;

    private static bool IsSoundOn => Services.Progress.MusicData.StateSound;

    public void PlayFoodObjAudioSoourse(float seconds)
    {
        if (!IsSoundOn || (Kitchen.IsActive(BoostsEnum.FastCook) && !playInBin))
            return;

        _secondsLeft = seconds;
        _loop.Stop();
        _loop.Volume = Loudest;
        Pause(false);
    }

    public void Pause(bool on)
    {
        if (_secondsLeft <= 0)
            return;

        // Without this, resuming twice would leave two routines counting the same seconds down at
        // double speed.
        _fade?.Stop();
        if (on || !IsSoundOn)
        {
            _loop.Pause();
            return;
        }

        _loop.Play();
        _fade = this.StartRoutine(Fade());
    }

    /// <summary>Copies that finish together chime once.</summary>
    public void ReadyProductPlay()
    {
        if (!IsSoundOn || Time.Game < _nextChime)
            return;

        _nextChime = Time.Game + ChimeGap;
        _chime.PlayOneShot("Effects/Ready");
    }

    protected override void OnCreated() => AddRange(_loop, _chime);

    private IEnumerable<Wait> Fade()
    {
        while (_secondsLeft > 0)
        {
            yield return Wait.Seconds(Step);
            _secondsLeft -= Step;
            // Over the last second about ten steps lower the volume from 0.6 to about 0.1; the
            // bin's 0.2 seconds give two steps, down to 0.5.
            if (_secondsLeft < 1)
                _loop.Volume -= FadePerStep;
        }

        // A clip that does not loop may play on to its own end.
        if (_loop.Loops)
            _loop.Stop();
    }
}
