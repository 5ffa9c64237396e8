/*
 * Tests the synthesised sounds as numbers: loudness, length, loop seam and WAV encoding. The clips
 * are made once from the catalogue and shared, and the tests just read them. The WAV test reads
 * header fields at their fixed byte positions and compares them with the clip.
 */
using Brivane.Content;
using System.Buffers.Binary;
using Brivane.Desktop.Audio;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Desktop.Audio;

public class SoundSynthTests
{
    private static readonly ClipLibrary Library = ClipLibrary.Synthesise(SoundCatalogue.All);

    [Fact]
    public void Every_catalogue_clip_is_made_audible_and_below_full_scale()
    {
        Assert.Equal(SoundCatalogue.All.Select(c => c.Name).Order(), Library.Clips.Keys.Order());
        Assert.All(Library.Clips.Values, clip =>
        {
            // Widening to int matters because Math.Abs throws on short.MinValue.
            var peak = clip.Samples.Max(s => Math.Abs((int)s));
            // The peak must lie between 8191 and 26541.
            Assert.InRange(peak, short.MaxValue / 4, (int)(short.MaxValue * 0.81));
            Assert.InRange(clip.Seconds, 0.03, 4.0);
        });
    }

    [Theory]
    [InlineData("reels_running")]
    [InlineData("coin_count")]
    public void A_looping_clip_ends_where_it_begins_so_the_loop_has_no_click(string name)
    {
        var clip = Library.Clips[name];

        Assert.True(clip.Loops);
        // A step of 600 is about 2% of full scale.
        Assert.InRange(Math.Abs(clip.Samples[0] - clip.Samples[^1]), 0, 600);
    }

    [Fact]
    public void The_wav_form_is_a_16_bit_mono_pcm_file_of_the_samples()
    {
        var clip = Library.Clips["click"];

        var wav = clip.ToWav();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // Bytes 22, 24 and 40 hold the channel count, the sample rate and the data length.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(PcmClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        // Samples take two bytes after a 44-byte header, so sample 100 starts at 244.
        Assert.Equal(clip.Samples[100], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 200)));
    }
}
