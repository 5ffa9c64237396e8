using Brivane.Content;
using BenchmarkDotNet.Attributes;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Bench;

/// <summary>
/// The desktop's start-up drawing: every picture of the art catalogue painted (with its mipmap levels) and
/// every sound clip synthesised. The goal is at most 300 ms for both together.
/// </summary>
[MemoryDiagnoser]
public class ArtAndSoundBench
{
    private ArtFonts fonts = null!;

    [GlobalSetup]
    public void Setup() =>
        fonts = ArtFonts.Load(ArtFonts.FindHeavy(NullLog.Instance), FontLocator.Locate(null, NullLog.Instance), NullLog.Instance);

    [GlobalCleanup]
    public void Cleanup() => fonts.Dispose();

    [Benchmark]
    public int PaintAllArt()
    {
        using var art = BakedArt.Bake(ArtCatalogue.All, fonts);
        return art.Sheets.Count();
    }

    [Benchmark]
    public int SynthesiseAllSounds() => ClipLibrary.Synthesise(SoundCatalogue.All).Clips.Count;
}
