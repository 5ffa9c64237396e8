namespace Brivane.Platform.Runtime;

/// <summary>
/// A sound source on a node: one clip at a time on its own voice of the audio output, taken on the first
/// play and given back when the node is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private int voice = -1;

    public SoundClip Clip { get; set; } = SoundClip.None;

    public bool Loop { get; set; }

    public VolumeRollOff RollOff { get; set; } = VolumeRollOff.Logarithmic;

    /// <summary>0 to 1; applies at once to a clip that is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0)
            {
                Engine.Audio.SetVolume(voice, Mixed);
            }
        }
    }

    /// <summary>The volume as heard: the source's own times the engine's mix for its kind of clip.</summary>
    private float Mixed => volume * Engine.MixOf(Loop);

    public bool IsPlaying => voice >= 0 && Engine.Audio.IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from its start with <see cref="Loop"/>; nothing without a clip or on a destroyed node.</summary>
    public void Play()
    {
        if (Clip.IsNone || Node.IsDestroyed)
        {
            return;
        }

        if (voice < 0)
        {
            voice = Engine.AcquireVoice();
            Engine.Sounding(this);
        }

        Engine.Audio.Play(voice, Clip, Loop, Mixed);
    }

    /// <summary>Sets the clip, loop off, and plays it once.</summary>
    public void PlayOnce(SoundClip clip)
    {
        Clip = clip;
        Loop = false;
        Play();
    }

    public void Stop()
    {
        if (voice >= 0)
        {
            Engine.Audio.Stop(voice);
        }
    }

    /// <summary>The engine's mix changed: a clip that is playing takes it at once.</summary>
    internal void ApplyMix()
    {
        if (voice >= 0)
        {
            Engine.Audio.SetVolume(voice, Mixed);
        }
    }

    protected internal override void OnDestroyed()
    {
        if (voice >= 0)
        {
            Engine.ReleaseVoice(voice);
            Engine.Silent(this);
            voice = -1;
        }
    }
}
