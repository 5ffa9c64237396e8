using System.Runtime.InteropServices;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Audio;

/// <summary>
/// The audio output on raylib's device. One-shot clips play as sounds (an alias per voice, sharing the
/// samples); looping clips play as music streams, which loop without a seam. Without a device every call
/// is kept as bookkeeping only, so the game runs silent and its audio sources still see clips end. A
/// released voice goes back to a pool with the aliases and streams it made, and is tended no more.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly ILog log;
    private readonly bool device;
    private readonly Dictionary<string, LoadedClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RaylibVoice> voices = [];
    private readonly Stack<RaylibVoice> pool = new();
    private bool paused;

    /// <param name="openDevice">False runs silent without asking for a device (tests).</param>
    public RaylibAudio(ClipLibrary library, ILog log, bool openDevice = true)
    {
        this.log = log;
        if (openDevice)
        {
            AlsaQuiet.Install();

            // Without a device raylib warns on its own; the log line below says it once, plainly.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            device = Raylib.IsAudioDeviceReady();
            if (!device)
            {
                log.Error("Audio: no sound device could be opened; the game runs silent");
            }
        }

        foreach (var (name, pcm) in library.Clips)
        {
            var wav = pcm.ToWav();
            var native = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(native, wav.Length));
            var loaded = new LoadedClip(pcm, native, wav.Length);
            if (device)
            {
                var wave = Raylib.LoadWaveFromMemory(".wav", wav);
                loaded.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
            }

            clips[name] = loaded;
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            paused = value;
            foreach (var voice in voices.Values)
            {
                if (device && voice.Active)
                {
                    voice.Pause(value);
                }
            }
        }
    }

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
        Stop(voice);
        if (!clips.TryGetValue(clip.Name, out var loaded))
        {
            log.Error("Audio: unknown clip " + clip.Name);
            return;
        }

        if (!voices.TryGetValue(voice, out var v))
        {
            v = pool.Count > 0 ? pool.Pop() : new RaylibVoice();
            voices[voice] = v;
        }

        v.Start(loaded, loop, volume, device, paused);
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Stop(device);
        }
    }

    public void Release(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            v.Stop(device);
            pool.Push(v);
        }
    }

    /// <summary>Voices of live audio sources, the ones each frame tends.</summary>
    internal int LiveVoices => voices.Count;

    /// <summary>Released voices kept for reuse.</summary>
    internal int PooledVoices => pool.Count;

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.SetVolume(volume, device);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying(device, paused);

    /// <summary>Keeps music streams fed and, without a device, counts one-shot clips down. Once per frame.</summary>
    public void Update(double elapsed)
    {
        foreach (var voice in voices.Values)
        {
            voice.Update(device, paused ? 0 : elapsed);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values.Concat(pool))
        {
            voice.Dispose(device);
        }

        foreach (var loaded in clips.Values)
        {
            if (device)
            {
                Raylib.UnloadSound(loaded.Sound);
            }

            NativeMemory.Free(loaded.Wav);
        }

        voices.Clear();
        pool.Clear();
        clips.Clear();
        if (device)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
