namespace Brivane.Platform.Runtime;

/// <summary>
/// The sound device as the runtime's audio sources use it. A voice is one live audio source's channel: at
/// most one clip sounds on a voice, and playing again restarts it. A backend without a device plays nothing
/// and never fails.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> on <paramref name="voice"/> from its beginning, replacing what was playing there.</summary>
    void Play(int voice, SoundClip clip, bool loop, float volume);

    void Stop(int voice);

    /// <summary>
    /// The voice's audio source is gone: stop it and stop tending it. The engine hands the number out again
    /// to a later source, so an output may keep the channel's resources for that reuse.
    /// </summary>
    void Release(int voice);

    /// <summary>Changes the volume (0 to 1) of what is playing on the voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while a clip sounds on the voice (a looping clip until it is stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>The global audio pause: while true nothing is heard and playing clips hold their position.</summary>
    bool Paused { get; set; }
}
