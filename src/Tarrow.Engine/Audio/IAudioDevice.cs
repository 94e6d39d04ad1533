namespace Tarrow.Engine;

public interface IAudioDevice
{
    /// <param name="clip">"Effects/Click" is audio/Effects/Click.json.</param>
    IVoice Play(string clip, float volume, bool loops);

    void StopAll();
}

/// <summary>One playing of a clip.</summary>
public interface IVoice
{
    float Volume { set; }

    bool IsPaused { set; }

    bool HasEnded { get; }

    void Stop();
}
