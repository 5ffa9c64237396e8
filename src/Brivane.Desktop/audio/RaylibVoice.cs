/*
 * Plays one clip at a time for RaylibAudio, a one-shot clip through a sound alias and a looping
 * one through a music stream. Start records the clip and its mode and makes the native handle on
 * first use; later calls look that handle up by the current clip, choosing the dictionary by the
 * loop flag, so the two fields must stay in step. Without a device only the clip and its countdown
 * change. RaylibAudio calls Stop before each Start.
 */
using Raylib_cs;

namespace Brivane.Desktop.Audio;

/// <summary>One audio source's channel, with the aliases and streams it has used, made once each.</summary>
internal sealed unsafe class RaylibVoice
{
    private readonly Dictionary<LoadedClip, Sound> aliases = [];
    private readonly Dictionary<LoadedClip, Music> streams = [];
    private LoadedClip? clip;
    private bool loop;
    /// <summary>
    /// Seconds left of a one-shot clip, which IsPlaying reads when there is no device or the output
    /// is paused.
    /// </summary>
    private double remaining;

    /// <summary>
    /// With a device, a one-shot clip that has run out stays active until Stop, because only the
    /// silent countdown clears the clip.
    /// </summary>
    public bool Active => clip is not null;

    public void Start(LoadedClip loaded, bool looping, float volume, bool device, bool paused)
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
            // The stream is started and then held, so a clip begun during a pause waits for
            // Pause(false).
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
            // Counted with a device too, so IsPlaying can answer during a pause, when elapsed is
            // 0: a 0.25 s clip paused after 0.1 s has 0.15 left and counts as playing.
            remaining -= elapsed;
            // A 0.06 s clip at 0.016 s a frame ends on the fourth update, at -0.004.
            if (!device && remaining <= 0)
            {
                clip = null;
            }
        }
    }

    /// <summary>
    /// Runs before RaylibAudio unloads the source sounds, whose samples the aliases share.
    /// </summary>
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

    private Sound Alias(LoadedClip loaded)
    {
        if (!aliases.TryGetValue(loaded, out var sound))
        {
            sound = Raylib.LoadSoundAlias(loaded.Sound);
            aliases[loaded] = sound;
        }

        return sound;
    }

    private Music Stream(LoadedClip loaded)
    {
        if (!streams.TryGetValue(loaded, out var music))
        {
            // The stream reads the WAV bytes while it plays, so they live in native memory until exit.
            fixed (byte* type = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, loaded.Wav, loaded.Length);
            }

            music.Looping = true;
            // Music is a struct and the dictionary keeps a copy, so Looping has to be set before
            // this.
            streams[loaded] = music;
        }

        return music;
    }
}
