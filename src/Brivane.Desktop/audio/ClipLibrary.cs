/*
 * Builds the game's sounds in memory in one pass and keeps them by name for lookup. Synthesise is
 * the way in: it runs each catalogue entry through Make, which picks the matching SoundSynth
 * method, and records how long the whole pass took.
 */
using Brivane.Content;
using System.Diagnostics;
using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Audio;

/// <summary>Every clip of the sound catalogue, synthesised; a name the synthesiser does not know gets a click.</summary>
public sealed class ClipLibrary
{
    /// <summary>
    /// Ordinal comparison makes lookups case-sensitive.
    /// </summary>
    private readonly Dictionary<string, PcmClip> clips = new(StringComparer.Ordinal);

    private ClipLibrary(TimeSpan took) => Took = took;

    /// <summary>
    /// Zero until Synthesise has finished its loop.
    /// </summary>
    public TimeSpan Took { get; private set; }

    /// <summary>
    /// A read-only view of the same dictionary, not a copy.
    /// </summary>
    public IReadOnlyDictionary<string, PcmClip> Clips => clips;

    public static ClipLibrary Synthesise(IReadOnlyList<SoundClip> catalogue)
    {
        var clock = Stopwatch.StartNew();
        var library = new ClipLibrary(TimeSpan.Zero);
        foreach (var clip in catalogue)
        {
            // The indexer overwrites, so if two entries share a name the later one wins.
            library.clips[clip.Name] = Make(clip);
        }

        library.Took = clock.Elapsed;
        return library;
    }

    /// <summary>
    /// Matches the catalogue entry itself, not its name string.
    /// </summary>
    private static PcmClip Make(SoundClip clip)
    {
        if (clip == SoundCatalogue.ReelsRunning)
        {
            return SoundSynth.ReelsRunning();
        }

        if (clip == SoundCatalogue.ReelsStopped)
        {
            return SoundSynth.ReelsStopped();
        }

        if (clip == SoundCatalogue.Win)
        {
            return SoundSynth.Win();
        }

        if (clip == SoundCatalogue.CoinCount)
        {
            return SoundSynth.CoinCount();
        }

        if (clip == SoundCatalogue.FeverTriggered)
        {
            return SoundSynth.FeverTriggered();
        }

        if (clip == SoundCatalogue.WheelSpin)
        {
            return SoundSynth.WheelSpin();
        }

        if (clip == SoundCatalogue.Refused)
        {
            return SoundSynth.Refused();
        }

        if (clip == SoundCatalogue.CompareWin)
        {
            return SoundSynth.CompareWin();
        }

        if (clip == SoundCatalogue.CompareLose)
        {
            return SoundSynth.CompareLose();
        }

        if (clip == SoundCatalogue.CompareButton)
        {
            return SoundSynth.CompareButton();
        }

        // A new catalogue entry needs its own branch above, or it will sound as a click without
        // any error.
        return clip == SoundCatalogue.AllNineFanfare ? SoundSynth.AllNineFanfare() : SoundSynth.Click();
    }
}
