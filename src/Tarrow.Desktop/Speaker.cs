/*
 * Plays the mixer through a stream of mono 32-bit samples that the sound device pulls as it needs
 * them. Open starts the device and makes a speaker only if it is ready; from then on the device's
 * thread calls Fill, which reaches the mixer through a static field.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarrow.Desktop;

/// <summary>Feeds the mixer to the sound device.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Static because an unmanaged callback has no instance; set before the stream plays, as Fill
    /// relies on it.
    /// </summary>
    private static Mixer? _source;

    private readonly AudioStream _stream;

    private Speaker(Mixer mixer)
    {
        _source = Mixer = mixer;
        _stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        mixer.Prepare("Effects");
        mixer.Prepare("Music");
    }

    public Mixer Mixer { get; }

    /// <summary>None when the machine has no sound device.</summary>
    public static Speaker? Open(ContentLibrary content)
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker(new Mixer(content)) : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _source!.Mix(new Span<float>(buffer, (int)frames));
}
