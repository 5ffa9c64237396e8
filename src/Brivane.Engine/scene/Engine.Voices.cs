namespace Brivane.Platform.Runtime;

/// <summary>The audio sources' voices: handed out on a source's first play, released with its node, and reused.</summary>
public sealed partial class Engine
{
    private readonly Stack<int> freeVoices = new();
    private readonly List<AudioSource> sounding = new();
    private int voiceNumbers;

    /// <summary>The volume of looping sounds, 0 to 1, over every source's own.</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>The volume of one-shot sounds, 0 to 1, over every source's own.</summary>
    public float EffectsVolume { get; private set; } = 1f;

    /// <summary>Sets both volumes; a sound already playing changes at once.</summary>
    public void SetMix(float music, float effects)
    {
        MusicVolume = Math.Clamp(float.IsFinite(music) ? music : 1f, 0f, 1f);
        EffectsVolume = Math.Clamp(float.IsFinite(effects) ? effects : 1f, 0f, 1f);
        foreach (var source in sounding)
        {
            source.ApplyMix();
        }
    }

    /// <summary>A source's share of the mix: the music volume for a looping clip, the effects volume otherwise.</summary>
    internal float MixOf(bool loop) => loop ? MusicVolume : EffectsVolume;

    internal void Sounding(AudioSource source) => sounding.Add(source);

    internal void Silent(AudioSource source) => sounding.Remove(source);

    /// <summary>Voices held by live audio sources.</summary>
    public int VoiceCount => voiceNumbers - freeVoices.Count;

    internal int AcquireVoice() => freeVoices.Count > 0 ? freeVoices.Pop() : voiceNumbers++;

    /// <summary>The source is gone: the output forgets the voice and the number goes back to the pool.</summary>
    internal void ReleaseVoice(int voice)
    {
        Audio.Release(voice);
        freeVoices.Push(voice);
    }
}
