namespace Brivane.Desktop.Audio;

/// <summary>
/// Synthesises the game's sound clips in memory. The voices are bright and short, like an arcade cabinet's;
/// the two looping clips (reels running, coins counting) end where they begin so they loop without a seam.
/// </summary>
public static class SoundSynth
{
    private static readonly double[] Bell = [1.0, 0.0, 0.35, 0.0, 0.18, 0.0, 0.08];
    private static readonly double[] Brass = [1.0, 0.6, 0.45, 0.3, 0.2, 0.12];
    private static readonly double[] Soft = [1.0, 0.25, 0.08];
    private static readonly double[] Buzz = [1.0, 0.5, 0.33, 0.25, 0.2];

    public static PcmClip Click()
    {
        var b = new SynthBuffer(0.06);
        b.Tone(0, 0.05, 1760, 0.6, 90, Soft);
        b.Noise(0, 0.012, 0.5, 300, 0.5);
        return b.ToClip("click", loops: false, peak: 0.6);
    }

    /// <summary>The reels' mechanical run: twelve ticks a second over a soft motor hum.</summary>
    public static PcmClip ReelsRunning()
    {
        const double length = 0.5;
        var b = new SynthBuffer(length);
        for (var tick = 0; tick < 6; tick++)
        {
            // The ticks start just after the loop point, which so falls in a quiet moment.
            var at = 0.01 + (tick * length / 6);
            b.Noise(at, 0.03, 0.7, 160, 0.35);
            b.Tone(at, 0.035, tick % 2 == 0 ? 620 : 540, 0.25, 80, Soft);
        }

        // 110 Hz fits 55 whole periods into the loop.
        b.Drone(110, 0.08, Soft);
        return b.ToClip("reels-running", loops: true, peak: 0.45);
    }

    public static PcmClip ReelsStopped()
    {
        var b = new SynthBuffer(0.25);
        b.Sweep(0, 0.2, 180, 70, 0.9, 22, Soft);
        b.Noise(0, 0.02, 0.6, 200, 0.4);
        b.Tone(0.01, 0.12, 1320, 0.15, 40, Bell);
        return b.ToClip("reels-stopped", loops: false, peak: 0.7);
    }

    public static PcmClip Win()
    {
        var b = new SynthBuffer(0.9);
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.09, i == 3 ? 0.6 : 0.2, notes[i], 0.5, i == 3 ? 5 : 14, Bell);
        }

        b.Tone(0.27, 0.6, 1318.5, 0.2, 6, Bell);
        return b.ToClip("win", loops: false);
    }

    /// <summary>Coins counting: a chink every 80 ms, alternating two bright bell pitches.</summary>
    public static PcmClip CoinCount()
    {
        const double step = 0.08;
        var b = new SynthBuffer(step * 6);
        for (var i = 0; i < 6; i++)
        {
            var hertz = i % 2 == 0 ? 2637 : 3136;
            b.Tone(i * step, 0.075, hertz, 0.5, 55, Bell);
            b.Tone(i * step, 0.075, hertz * 1.5, 0.15, 70, Soft);
        }

        return b.ToClip("coin-count", loops: true, peak: 0.5);
    }

    public static PcmClip FeverTriggered()
    {
        var b = new SynthBuffer(1.3);
        b.Sweep(0, 0.7, 220, 880, 0.35, 0, Buzz);
        double[] notes = [880, 1108.7, 1318.5, 1760];
        for (var i = 0; i < 8; i++)
        {
            b.Tone(0.55 + (i * 0.08), 0.25, notes[i % 4] * (i >= 4 ? 1.0 : 0.5), 0.35, 10, Bell);
        }

        return b.ToClip("fever", loops: false);
    }

    public static PcmClip Refused()
    {
        var b = new SynthBuffer(0.4);
        b.Tone(0, 0.15, 220, 0.5, 6, Buzz);
        b.Tone(0.17, 0.2, 174.6, 0.5, 6, Buzz);
        return b.ToClip("refused", loops: false, peak: 0.55);
    }

    /// <summary>The all-nine jackpot: a brass triplet call, then a long major chord with a bell sparkle.</summary>
    public static PcmClip AllNineFanfare()
    {
        var b = new SynthBuffer(2.8);
        double[] call = [392.0, 392.0, 392.0, 523.25];
        double[] times = [0, 0.14, 0.28, 0.45];
        for (var i = 0; i < call.Length; i++)
        {
            b.Tone(times[i], i == 3 ? 0.4 : 0.13, call[i], 0.45, 4, Brass);
        }

        foreach (var hertz in new[] { 523.25, 659.25, 783.99, 1046.5 })
        {
            b.Tone(0.9, 1.8, hertz, 0.3, 1.6, Brass);
        }

        for (var i = 0; i < 12; i++)
        {
            b.Tone(0.9 + (i * 0.12), 0.3, 2093 * (1 + (i % 3 * 0.25)), 0.12, 12, Bell);
        }

        return b.ToClip("all-nine", loops: false);
    }

    /// <summary>A correct double-up guess: four quick bell notes climbing an octave, the last one ringing.</summary>
    public static PcmClip CompareWin()
    {
        var b = new SynthBuffer(0.7);
        double[] notes = [783.99, 987.77, 1174.66, 1567.98];
        for (var i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.06, i == 3 ? 0.5 : 0.14, notes[i], 0.45, i == 3 ? 6 : 18, Bell);
        }

        b.Sweep(0, 0.24, 1200, 2400, 0.08, 8, Soft);
        return b.ToClip("cmp-win", loops: false, peak: 0.7);
    }

    /// <summary>A wrong double-up guess: a buzz sliding down a fifth, then a low thud.</summary>
    public static PcmClip CompareLose()
    {
        var b = new SynthBuffer(0.6);
        b.Sweep(0, 0.45, 330, 150, 0.5, 3, Buzz);
        b.Sweep(0.02, 0.4, 333, 152, 0.25, 3, Buzz);
        b.Sweep(0.42, 0.16, 110, 60, 0.6, 14, Soft);
        return b.ToClip("cmp-lose", loops: false, peak: 0.6);
    }

    /// <summary>A double-up button: softer and lower than the machine's click.</summary>
    public static PcmClip CompareButton()
    {
        var b = new SynthBuffer(0.07);
        b.Tone(0, 0.06, 880, 0.5, 70, Soft);
        b.Noise(0, 0.008, 0.25, 400, 0.3);
        return b.ToClip("cmp-btn", loops: false, peak: 0.45);
    }

    /// <summary>The lucky wheel turning: peg ticks every 45 ms at first, spreading out as the wheel slows over 2.4 s.</summary>
    public static PcmClip WheelSpin()
    {
        const double length = 2.5;
        var b = new SynthBuffer(length);
        var at = 0.0;
        for (var tick = 0; at < length - 0.06; tick++)
        {
            b.Noise(at, 0.02, 0.6, 240, 0.4);
            b.Tone(at, 0.03, tick % 2 == 0 ? 1480 : 1320, 0.3, 120, Soft);
            // Even spacing through the fast turns, then slowing as the wheel settles.
            at += at < 1.5 ? 0.045 : 0.045 + ((at - 1.5) * 0.16);
        }

        return b.ToClip("wheel-spin", loops: false, peak: 0.55);
    }
}
