using System.Collections.Concurrent;

namespace Tarrow.Engine;

/// <summary>
/// Mixes the playing clips into one mono stream. Clips are rendered on worker threads, and each starts when it is ready.
/// <see cref="Mix"/> is called on the sound device's thread.
/// </summary>
public sealed class Mixer(ContentLibrary content) : IAudioDevice
{
    /// <summary>Volume changes take this many samples from silence to full, so that they do not click.</summary>
    private const float RampSamples = 400;

    /// <summary>A voice fades in and out over this many samples (5 ms) when it starts, stops, pauses and resumes.</summary>
    private const float FadeSamples = Synthesiser.SampleRate / 200f;

    /// <summary>One sixteen-bit sample for each of the synthesiser's: a minute of music is 5 MB where it would be 10.</summary>
    private const float SampleUnit = 1f / short.MaxValue;

    private readonly ConcurrentDictionary<string, Task<short[]>> _clips = new();
    private readonly List<Voice> _voices = [];

    public bool IsMuted { get; set; }

    /// <summary>Renders the clips of a folder ahead of their first use.</summary>
    public void Prepare(string folder)
    {
        foreach (var path in content.List($"audio/{folder}"))
            Samples(Path.ChangeExtension(path["audio/".Length..], null));
    }

    public IVoice Play(string clip, float volume, bool loops)
    {
        var voice = new Voice(Samples(clip), volume, loops);
        lock (_voices)
            _voices.Add(voice);
        return voice;
    }

    public void StopAll()
    {
        lock (_voices)
            _voices.ForEach(voice => voice.Stop());
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        if (IsMuted)
            return;

        lock (_voices)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    private Task<short[]> Samples(string clip) =>
        _clips.GetOrAdd(clip, name => Task.Run(() => Stored(Synthesiser.Render(content.ReadText($"audio/{name}.json")))));

    private static short[] Stored(float[] rendered) =>
        Array.ConvertAll(rendered, static sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));

    private sealed class Voice(Task<short[]> rendering, float volume, bool loops) : IVoice
    {
        private float _gain = volume;
        private float _fade;
        private int _position;
        private bool _isStopping;

        public float Volume { private get; set; } = volume;

        public bool IsPaused { private get; set; }

        public bool HasEnded { get; private set; }

        public void Stop() => _isStopping = true;

        public void AddTo(Span<float> output)
        {
            var isSilenced = _isStopping || IsPaused;
            if (rendering.IsCompletedSuccessfully && rendering.Result is { Length: > 0 } samples)
                Add(samples, output, isSilenced);
            else
                HasEnded = _isStopping || rendering.IsCompleted;
        }

        private void Add(short[] samples, Span<float> output, bool isSilenced)
        {
            var fadeStep = isSilenced ? -1 / FadeSamples : 1 / FadeSamples;
            for (var i = 0; i < output.Length && !HasEnded && !(isSilenced && _fade == 0); i++)
            {
                _gain += Math.Clamp(Volume - _gain, -1 / RampSamples, 1 / RampSamples);
                _fade = Math.Clamp(_fade + fadeStep, 0, 1);
                output[i] += samples[_position] * SampleUnit * _gain * _fade;
                _position = (_position + 1) % samples.Length;
                HasEnded = _position == 0 && !loops;
            }

            HasEnded |= _isStopping && _fade == 0;
        }
    }
}
