/*
 * Drives RaylibAudio with no device open, so time passes just by the seconds handed to Update.
 * Tests start clips on numbered voices, advance the clock and ask IsPlaying what is left. They
 * also cover pausing, restarting, unknown clips and the pooling of released channels.
 */
using Brivane.Content;
using Brivane.Desktop.Audio;
using Brivane.Platform.Runtime;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Desktop.Audio;

/// <summary>Without a sound device the voices still keep time, so audio sources see their clips end.</summary>
public sealed class SilentAudioTests : IDisposable
{
    /// <summary>
    /// Static, so the clips are synthesised once although xUnit builds a new instance, with its own
    /// audio and log, for each test.
    /// </summary>
    private static readonly ClipLibrary Library = ClipLibrary.Synthesise(SoundCatalogue.All);
    private readonly RecordingLog log = new();
    private readonly RaylibAudio audio;

    public SilentAudioTests() => audio = new RaylibAudio(Library, log, openDevice: false);

    public void Dispose() => audio.Dispose();

    [Fact]
    public void A_one_shot_clip_plays_for_its_length_and_a_looping_one_until_stopped()
    {
        var win = Library.Clips[SoundCatalogue.Win.Name].Seconds;
        audio.Play(1, SoundCatalogue.Win, loop: false, volume: 1f);
        audio.Play(2, SoundCatalogue.ReelsRunning, loop: true, volume: 0.5f);

        // The first step ends 0.05 s before the clip does, and the next carries it 0.05 s past the
        // end.
        audio.Update(win - 0.05);
        Assert.True(audio.IsPlaying(1));
        audio.Update(0.1);

        Assert.False(audio.IsPlaying(1));
        Assert.True(audio.IsPlaying(2));
        audio.Stop(2);
        Assert.False(audio.IsPlaying(2));
    }

    [Fact]
    public void The_global_pause_holds_a_clip_where_it_is()
    {
        audio.Play(1, SoundCatalogue.Click, loop: false, volume: 1f);
        audio.Paused = true;

        audio.Update(10);

        Assert.True(audio.IsPlaying(1));
        audio.Paused = false;
        // The same ten seconds that changed nothing during the pause now finish the clip.
        audio.Update(10);
        Assert.False(audio.IsPlaying(1));
    }

    [Fact]
    public void Playing_again_on_a_voice_restarts_it_and_an_unknown_clip_is_logged_not_played()
    {
        audio.Play(1, SoundCatalogue.Click, loop: false, volume: 1f);
        audio.Update(0.03);
        audio.Play(1, SoundCatalogue.Click, loop: false, volume: 1f);
        // After the restart 0.03 s count towards the clip's end, not 0.06.
        audio.Update(0.03);
        Assert.True(audio.IsPlaying(1));

        audio.Play(3, new SoundClip("no-such-clip"), loop: false, volume: 1f);

        Assert.False(audio.IsPlaying(3));
        Assert.Contains("Audio: unknown clip no-such-clip", log.Errors);
    }

    [Fact]
    public void A_released_voice_falls_silent_and_its_channel_serves_later_voices()
    {
        audio.Play(1, SoundCatalogue.ReelsRunning, loop: true, volume: 1f);
        audio.Play(2, SoundCatalogue.Click, loop: false, volume: 1f);

        audio.Release(1);
        // Voice 7 was never played; releasing it must neither throw nor add to the pool.
        audio.Release(7);

        Assert.False(audio.IsPlaying(1));
        Assert.True(audio.IsPlaying(2));
        // Voice 2 is live and the channel of voice 1 waits in the pool.
        Assert.Equal((1, 1), (audio.LiveVoices, audio.PooledVoices));
        // Each trip takes the pooled channel and gives it back, so the counts must not grow over
        // 200 new voices.
        for (var trip = 0; trip < 200; trip++)
        {
            audio.Play(3 + trip, SoundCatalogue.Win, loop: trip % 2 == 0, volume: 1f);
            audio.Release(3 + trip);
        }

        Assert.Equal((1, 1), (audio.LiveVoices, audio.PooledVoices));
    }
}
