namespace Brivane.Desktop.Audio;

/// <summary>A synthesised sound: 16-bit mono samples and whether it is made to loop seamlessly.</summary>
public sealed class PcmClip(string name, short[] samples, bool loops)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public bool Loops { get; } = loops;

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The clip as a RIFF/WAVE file in memory, the form raylib decodes.</summary>
    public byte[] ToWav()
    {
        var dataBytes = Samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        using var writer = new BinaryWriter(new MemoryStream(wav));
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(SampleRate);
        writer.Write(SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in Samples)
        {
            writer.Write(sample);
        }

        return wav;
    }
}
