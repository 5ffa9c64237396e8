using Brivane.Platform.Runtime;

namespace Brivane.Bench;

/// <summary>An audio output that plays nothing and keeps nothing, so a frame's figure is the game's alone.</summary>
internal sealed class SilentAudio : IAudioOutput
{
    public bool Paused { get; set; }

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Release(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;
}
