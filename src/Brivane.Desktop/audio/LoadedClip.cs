using Raylib_cs;

namespace Brivane.Desktop.Audio;

/// <summary>A clip's samples on the device, and its WAV bytes kept in native memory for music streams.</summary>
internal sealed unsafe class LoadedClip(PcmClip pcm, byte* wav, int length)
{
    public PcmClip Pcm { get; } = pcm;

    public byte* Wav { get; } = wav;

    public int Length { get; } = length;

    public Sound Sound { get; set; }
}
