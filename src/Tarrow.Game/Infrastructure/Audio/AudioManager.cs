/*
 * Plays effects as one-shots on one source and looping tracks as the clip of another. The start
 * jingle and the win and lose tunes are one-shots on the music source, so they follow the music
 * switch, not the sound switch. Init has to run first, because it fetches the settings that
 * UpdateAudioSourse copies to both sources. A new track or tune goes through SetMusic, while the
 * lobby fade-in sets clip and volume itself over time.
 */
namespace Tarrow.Infrastructure;

/// <summary>
/// The game's music and one-shot sounds. It is silent until <see cref="Init"/>, and obeys the player's two switches.
/// </summary>
public sealed class AudioManager : ActivityController
{
    private const float TrackVolume = 0.7f;
    private const float TuneVolume = 0.5f;

    private static readonly RunLocal<AudioManager> Current = new(() => App.Stage.Add(new AudioManager()));

    private readonly AudioSource _sound;
    private readonly AudioSource _music;
    private MusicData? _musicData;
    private Routine? _fadeIn;

    private AudioManager()
    {
        _sound = Add(new AudioSource { IsOn = false });
        _music = Add(new AudioSource { IsOn = false, Loops = true });
    }

    public static AudioManager Instance => Current.Value;

    public void Init()
    {
        _musicData = Services.Progress.MusicData;
        UpdateAudioSourse();
        PlayStartBackground();
    }

    /// <summary>
    /// Follows the switches. Music that is switched on again starts the track that belongs to the moment, unless
    /// <paramref name="startMusic"/> is false, when it waits for the next <see cref="PlayMusis"/>.
    /// </summary>
    public void UpdateAudioSourse(bool startMusic = true)
    {
        // Read before the switches are applied, so that only a change from off to on starts the
        // music and a repeated call leaves it alone. While _musicData is null, both sources are
        // set to off.
        var musicWasOn = _music.IsOn;
        _sound.IsOn = _musicData?.StateSound == true;
        _music.IsOn = _musicData?.StateMusic == true;
        if (startMusic && _music.IsOn && !musicWasOn)
            _music.Play();
    }

    public void PlayStartBackground()
    {
        // The tune comes before the routine because it passes through SetMusic, which would stop a
        // fade-in that had already been started.
        PlayTune("Jingle", 0.5f);
        _fadeIn = this.StartRoutine(FadeInLobby());
    }

    public void PlayCity()
    {
        var track = $"Music/City{Services.City}";
        // The track already set is not started over. A tune clears the clip, so after a win or a
        // loss the city's track does start again.
        if (_music.Clip != track)
            PlayTrack(track);
    }

    public void PlayKitchen() => PlayTrack($"Music/Kitchen{Services.City}");

    public void PlaySoundWin() => PlayResult("Win");

    public void PlaySoundLose() => PlayResult("Lose");

    public void PlayMusis() => _music.Play();

    public void StopMusis() => _music.Stop();

    public void PauseMusis() => _music.Pause();

    public void PlaySaund() => _sound.Play();

    public void StopSaund() => _sound.Stop();

    public void TurnOffPause()
    {
        PlaySaund();
        PlayMusis();
    }

    public void PlaySoundAngryCustomer() => Play("AngryCustomer", 0.4f);

    public void PlaySoundHappyCustomer() => Play("HappyCustomer", 0.5f);

    public void PlaySoundCoints() => Play("Coins", 1);

    public void PlaySoundCombo(int value)
    {
        // A combo of 4 plays "Effects/ComboX4"; 2 or 6 plays nothing.
        if (value is >= 3 and <= 5)
            Play($"ComboX{value}", 0.7f);
    }

    public void PlaySoundFoodInteractivePlate() => Play("Plate", 0.7f);

    public void PlaySoundOpenScreen() => Play("OpenScreen", 1);

    public void PlaySoundCloseScreen() => Play("CloseScreen", 1);

    public void PlaySoundSwitchingBetweenLevelSelection() => Play("SwitchLevel", 1);

    public void PlaySoundNewLevelXp() => Play("NewLevelXp", 0.25f);

    public void PlaySoundButtonClick() => Play("Click", 0.5f);

    public void PlayKey() => Play("Key", 0.7f);

    public void PlayKeyInteractionBox() => Play("KeyInBox", 0.15f);

    public void PlayTutorial() => Play("Tutorial", 0.2f);

    public void PlayWheelOfFortuneWin() => Play("WheelWin", 1);

    public void PlaySoundAddingExperiencePoints()
    {
        StopSaund();
        Play("Experience", 0.3f);
    }

    private void Play(string effect, float volume) => _sound.PlayOneShot($"Effects/{effect}", volume);

    private void PlayResult(string tune)
    {
        StopSaund();
        PlayTune(tune, 0.9f);
    }

    private void PlayTune(string tune, float volume)
    {
        SetMusic(null, TuneVolume);
        _music.PlayOneShot($"Music/{tune}", volume);
    }

    private void PlayTrack(string track)
    {
        SetMusic(track, TrackVolume);
        _music.Play();
    }

    private void SetMusic(string? clip, float volume)
    {
        // Without this, a fade-in still waiting would later put the lobby track and its volumes
        // over the new choice.
        _fadeIn?.Stop();
        _music.Stop();
        (_music.Clip, _music.Volume) = (clip, volume);
    }

    /// <summary>
    /// Leaves the jingle half a second, then starts the lobby track at 0.3 and raises it to 0.4 and
    /// 0.5 in half-second steps, so full volume comes 1.5 seconds after the start.
    /// </summary>
    private IEnumerable<Wait> FadeInLobby()
    {
        yield return Wait.Seconds(0.5);
        _music.Clip = "Music/Lobby";
        for (var tenths = 3; tenths <= 5; tenths++)
        {
            _music.Volume = tenths / 10f;
            if (tenths == 3)
                _music.Play();
            yield return Wait.Seconds(0.5);
        }
    }
}
