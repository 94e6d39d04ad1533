/*
 * Runs the mixer without a sound device by asking it for blocks of samples and measuring their
 * peaks. Each call to Mix moves playback on, so the order and number of calls matter. A voice may
 * not be ready when Play returns, so the tests mix repeatedly until something sounds.
 */
namespace Tarrow.Engine.Tests;

public sealed class MixerTests
{
    [Fact]
    public void A_voice_sounds_is_silent_while_paused_and_ends_when_stopped()
    {
        var mixer = new Mixer(ContentLibrary.Locate());
        var voice = mixer.Play("Effects/Sizzle", 1, loops: true);
        Assert.True(SpinWait.SpinUntil(() => Loudness() > 0, TimeSpan.FromSeconds(60)));

        voice.IsPaused = true;
        // Lets one block pass, since the voice may still be fading out in it; only the next must
        // be silent.
        Loudness();
        Assert.Equal(0, Loudness());

        voice.IsPaused = false;
        Assert.All(Enumerable.Range(0, 100), _ => Assert.True(Loudness() > 0));

        voice.Stop();
        Loudness();
        Assert.True(voice.HasEnded);

        float Loudness()
        {
            var block = new float[4410];
            mixer.Mix(block);
            return block.Max(MathF.Abs);
        }
    }

    [Fact]
    public void A_loop_that_begins_loud_fades_in_and_a_voice_stopped_before_it_sounds_stays_silent()
    {
        var content = ContentLibrary.Locate();
        // The raw first sample is the yardstick: a track that began near zero would pass without
        // any fade.
        var first = MathF.Abs(Synthesiser.Render(content.ReadText("audio/Music/Kitchen0.json"))[0]);
        Assert.True(first > 0.03f, $"the track begins at {first}, too softly to show a click");

        var mixer = new Mixer(content);
        mixer.Play("Music/Kitchen0", 1, loops: true);
        var block = new float[441];
        Assert.True(SpinWait.SpinUntil(() => Mix(block) > 0, TimeSpan.FromSeconds(60)));
        // The wait ends on the first block that sounds, so block[0] is still where the voice
        // begins.
        Assert.True(MathF.Abs(block[0]) < first / 20, $"the first sample is {block[0]} against the track's {first}");

        mixer.StopAll();
        Mix(block);
        Assert.Equal(0, Mix(block));
        // Stopped before any mixing, so not even a fade-out may be heard.
        mixer.Play("Music/Kitchen0", 1, loops: true).Stop();
        Assert.Equal(0, Mix(block));

        float Mix(float[] output)
        {
            mixer.Mix(output);
            return output.Max(MathF.Abs);
        }
    }
}
