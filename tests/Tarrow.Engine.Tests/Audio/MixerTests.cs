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
}
