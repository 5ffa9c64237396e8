namespace Brivane.Platform.Runtime;

/// <summary>The audio sources' voices: handed out on a source's first play, released with its node, and reused.</summary>
public sealed partial class Engine
{
    private readonly Stack<int> freeVoices = new();
    private int voiceNumbers;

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
