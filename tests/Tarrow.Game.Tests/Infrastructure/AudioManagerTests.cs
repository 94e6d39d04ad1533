/*
 * Checks which clips AudioManager starts, pauses and stops as the game moves between lobby, city,
 * kitchen and results. The game is given a fake Device that plays nothing and records a Voice for
 * each clip started. Tests clear that record once the opening music is over, so that what they
 * compare comes from their own steps. Voices holds everything started since then, Playing only
 * what has not been stopped.
 */
namespace Tarrow.Tests;

public sealed class AudioManagerTests
{
    private readonly Device _device = new();

    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void It_is_silent_before_it_starts_and_then_the_jingle_leads_into_a_loop_that_swells()
    {
        using var game = Prepared.Loaded(new DriverOptions { Audio = _device });
        // Called before the music has begun, both must do nothing and raise no error.
        Audio.PlaySoundButtonClick();
        Audio.PauseMusis();
        Assert.Empty(_device.Voices);

        game.Wait(4);
        Assert.Equal(["Music/Jingle", "Music/Lobby"], _device.Voices.Select(voice => voice.Clip));
        // By now the loop has risen to 0.5, the volume it is expected to hold after the swell.
        Assert.Equal(0.5f, _device.Voices[1].Volume);
    }

    [Fact]
    public void The_city_track_is_not_restarted_a_pause_resumes_and_a_result_clears_the_track()
    {
        using var game = Started();
        Audio.PlayCity();
        Audio.PlayCity();
        Audio.PauseMusis();
        // Assert.Single also shows that the second PlayCity started no new voice.
        Assert.True(Assert.Single(_device.Voices).IsPaused);

        Audio.PlayMusis();
        Assert.False(Assert.Single(_device.Voices).IsPaused);

        Audio.PlaySoundWin();
        // After a result there is no track left to resume, so this call must not bring the city
        // music back.
        Audio.PlayMusis();
        Assert.Equal(["Music/Win"], _device.Playing);
    }

    [Fact]
    public void The_switches_silence_their_own_side_and_music_comes_back_with_the_track_of_the_moment()
    {
        using var game = Started();
        var switches = Services.Progress.MusicData;
        switches.StateMusic = false;
        // Changing the switches alone does nothing to sounding music; this call applies them.
        Audio.UpdateAudioSourse();
        // With music off this starts no voice, but the track is remembered: Kitchen0 is what
        // sounds once the switch is on again.
        Audio.PlayKitchen();
        Audio.PlaySoundCombo(2);
        Audio.PlaySoundCombo(3);
        Assert.Equal(["Effects/ComboX3"], _device.Playing);

        (switches.StateMusic, switches.StateSound) = (true, false);
        Audio.UpdateAudioSourse();
        Audio.PlaySoundCoints();
        Assert.Equal(["Music/Kitchen0"], _device.Playing);
    }

    [Fact]
    public void Sound_switched_on_in_the_settings_answers_with_the_button_sound()
    {
        using var game = Prepared.InCity(options: new DriverOptions { Audio = _device }).Click("Menu").Click("SettingsIcon");
        game.Click("Sound").Wait(1);
        // The first click switched sound off. Clearing the record leaves only what the second
        // click, which switches it on, causes.
        _device.Voices.Clear();

        game.Click("Sound").Wait(1);
        Assert.Equal(["Effects/Click"], _device.Voices.Select(voice => voice.Clip));
    }

    [Fact]
    public void Music_switched_on_in_the_pause_waits_for_play_to_go_on()
    {
        using var game = ShippedStages.Timed.Play(options: new DriverOptions { Audio = _device }).Click("Pause").Wait(1);
        _device.Voices.Clear();
        // Two clicks switch music off and on again while the game is paused, and the kitchen track
        // must not start yet.
        game.Click("Music").Click("Music").Wait(1);
        Assert.DoesNotContain(_device.Voices, voice => voice.Clip.StartsWith("Music/Kitchen", StringComparison.Ordinal));

        game.Click("Continue").Wait(1);
        Assert.Equal("Music/Kitchen0", _device.Playing.Single(clip => clip.StartsWith("Music/", StringComparison.Ordinal)));
    }

    private Driver Started()
    {
        // Four seconds take the game past the jingle and into the lobby loop, and then the record
        // starts empty. Voices started earlier live on but no longer show up in it.
        var game = Prepared.Loaded(new DriverOptions { Audio = _device }).Wait(4);
        _device.Voices.Clear();
        return game;
    }

    private sealed class Device : IAudioDevice
    {
        public List<Voice> Voices { get; } = [];

        /// <summary>
        /// A fake voice ends only through Stop, never by reaching the end of its clip, so this
        /// lists what AudioManager has not stopped.
        /// </summary>
        public IEnumerable<string> Playing => Voices.Where(voice => !voice.HasEnded).Select(voice => voice.Clip);

        public IVoice Play(string clip, float volume, bool loops)
        {
            Voices.Add(new Voice(clip) { Volume = volume });
            return Voices[^1];
        }

        public void StopAll() => Voices.ForEach(voice => voice.Stop());
    }

    private sealed class Voice(string clip) : IVoice
    {
        public string Clip => clip;

        public float Volume { get; set; }

        public bool IsPaused { get; set; }

        public bool HasEnded { get; private set; }

        public void Stop() => HasEnded = true;
    }
}
