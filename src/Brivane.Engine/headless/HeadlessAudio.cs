namespace Brivane.Platform.Runtime;

/// <summary>An audio output that plays nothing and records what was asked of it, for tests.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private readonly Dictionary<int, (SoundClip Clip, bool Loop)> playing = new();
    private readonly HashSet<int> voices = new();
    private readonly Dictionary<int, float> volumes = new();

    /// <summary>Every clip started, in order (the voice and the clip).</summary>
    public List<(int Voice, SoundClip Clip, bool Loop)> Played { get; } = new();

    public bool Paused { get; set; }

    /// <summary>Voices that have played and not been released.</summary>
    public int VoiceCount => voices.Count;

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
        Played.Add((voice, clip, loop));
        playing[voice] = (clip, loop);
        volumes[voice] = volume;
        voices.Add(voice);
    }

    public void Stop(int voice) => playing.Remove(voice);

    public void Release(int voice)
    {
        playing.Remove(voice);
        voices.Remove(voice);
    }

    public void SetVolume(int voice, float volume) => volumes[voice] = volume;

    /// <summary>The volume the voice was last given (0 to 1), or -1 when none.</summary>
    public float VolumeOf(int voice) => volumes.TryGetValue(voice, out var volume) ? volume : -1f;

    /// <summary>Headless clips take no time: a clip is playing from its start until stopped or replaced.</summary>
    public bool IsPlaying(int voice) => playing.ContainsKey(voice);

    /// <summary>The clip on a voice, or none.</summary>
    public SoundClip ClipOn(int voice) => playing.TryGetValue(voice, out var p) ? p.Clip : SoundClip.None;
}
