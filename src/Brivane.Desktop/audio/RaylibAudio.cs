using System.Runtime.InteropServices;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Audio;

/// <summary>
/// The audio output on raylib's device. One-shot clips play as sounds (an alias per voice, sharing the
/// samples); looping clips play as music streams, which loop without a seam. Without a device every call
/// is kept as bookkeeping only, so the game runs silent and its audio sources still see clips end.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly ILog log;
    private readonly bool device;
    private readonly Dictionary<string, Loaded> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = [];
    private bool paused;

    public RaylibAudio(ClipLibrary library, ILog log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        device = Raylib.IsAudioDeviceReady();
        if (!device)
        {
            log.Error("Audio: no sound device could be opened; the game runs silent");
        }

        foreach (var (name, pcm) in library.Clips)
        {
            var wav = pcm.ToWav();
            var native = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(native, wav.Length));
            var loaded = new Loaded(pcm, native, wav.Length);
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
            v = new Voice();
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
        foreach (var voice in voices.Values)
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
        clips.Clear();
        if (device)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>A clip's samples on the device, and its WAV bytes kept in native memory for music streams.</summary>
    private sealed class Loaded(PcmClip pcm, byte* wav, int length)
    {
        public PcmClip Pcm { get; } = pcm;

        public byte* Wav { get; } = wav;

        public int Length { get; } = length;

        public Sound Sound { get; set; }
    }

    /// <summary>One audio source's channel, with the aliases and streams it has used, made once each.</summary>
    private sealed class Voice
    {
        private readonly Dictionary<Loaded, Sound> aliases = [];
        private readonly Dictionary<Loaded, Music> streams = [];
        private Loaded? clip;
        private bool loop;
        private double remaining;

        public bool Active => clip is not null;

        public void Start(Loaded loaded, bool looping, float volume, bool device, bool paused)
        {
            clip = loaded;
            loop = looping;
            remaining = loaded.Pcm.Seconds;
            if (!device)
            {
                return;
            }

            if (looping)
            {
                var music = Stream(loaded);
                Raylib.SetMusicVolume(music, volume);
                Raylib.PlayMusicStream(music);
                if (paused)
                {
                    Raylib.PauseMusicStream(music);
                }
            }
            else
            {
                var sound = Alias(loaded);
                Raylib.SetSoundVolume(sound, volume);
                Raylib.PlaySound(sound);
                if (paused)
                {
                    Raylib.PauseSound(sound);
                }
            }
        }

        public void Stop(bool device)
        {
            if (clip is null)
            {
                return;
            }

            if (device)
            {
                if (loop)
                {
                    Raylib.StopMusicStream(streams[clip]);
                }
                else
                {
                    Raylib.StopSound(aliases[clip]);
                }
            }

            clip = null;
        }

        public void SetVolume(float volume, bool device)
        {
            if (clip is null || !device)
            {
                return;
            }

            if (loop)
            {
                Raylib.SetMusicVolume(streams[clip], volume);
            }
            else
            {
                Raylib.SetSoundVolume(aliases[clip], volume);
            }
        }

        public void Pause(bool pause)
        {
            if (clip is null)
            {
                return;
            }

            if (loop)
            {
                if (pause)
                {
                    Raylib.PauseMusicStream(streams[clip]);
                }
                else
                {
                    Raylib.ResumeMusicStream(streams[clip]);
                }
            }
            else if (pause)
            {
                Raylib.PauseSound(aliases[clip]);
            }
            else
            {
                Raylib.ResumeSound(aliases[clip]);
            }
        }

        public bool IsPlaying(bool device, bool paused)
        {
            if (clip is null)
            {
                return false;
            }

            if (loop)
            {
                return true;
            }

            // A paused sound reports not playing on the device; it still holds its place, so it counts.
            return device && !paused ? Raylib.IsSoundPlaying(aliases[clip]) : remaining > 0;
        }

        public void Update(bool device, double elapsed)
        {
            if (clip is null)
            {
                return;
            }

            if (loop && device)
            {
                Raylib.UpdateMusicStream(streams[clip]);
            }
            else if (!loop)
            {
                remaining -= elapsed;
                if (!device && remaining <= 0)
                {
                    clip = null;
                }
            }
        }

        public void Dispose(bool device)
        {
            if (!device)
            {
                return;
            }

            foreach (var music in streams.Values)
            {
                Raylib.UnloadMusicStream(music);
            }

            foreach (var sound in aliases.Values)
            {
                Raylib.UnloadSoundAlias(sound);
            }
        }

        private Sound Alias(Loaded loaded)
        {
            if (!aliases.TryGetValue(loaded, out var sound))
            {
                sound = Raylib.LoadSoundAlias(loaded.Sound);
                aliases[loaded] = sound;
            }

            return sound;
        }

        private Music Stream(Loaded loaded)
        {
            if (!streams.TryGetValue(loaded, out var music))
            {
                // The stream reads the WAV bytes while it plays, so they live in native memory until exit.
                fixed (byte* type = ".wav\0"u8)
                {
                    music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, loaded.Wav, loaded.Length);
                }

                music.Looping = true;
                streams[loaded] = music;
            }

            return music;
        }
    }
}
