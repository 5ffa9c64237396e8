namespace Brivane.Desktop.Audio;

/// <summary>
/// A float mixing buffer with the few voices the game's sounds are made of: tones with harmonics and an
/// envelope, pitch sweeps, noise bursts. Mixed, normalised and turned into 16-bit samples at the end.
/// </summary>
internal sealed class SynthBuffer(double seconds)
{
    private const double Tau = Math.PI * 2;
    private readonly float[] mix = new float[(int)(seconds * PcmClip.SampleRate)];
    private uint noiseState = 0x9E3779B9;
    private bool ramps = true;

    public int Length => mix.Length;

    /// <summary>A note with the given harmonic amplitudes, a short attack and an exponential decay.</summary>
    public void Tone(double start, double length, double hertz, double gain, double decay, params double[] harmonics)
    {
        Sweep(start, length, hertz, hertz, gain, decay, harmonics);
    }

    /// <summary>
    /// A steady tone over the whole buffer without fades: with a whole number of periods in the buffer its
    /// end meets its start, so a looping clip carries it without a seam.
    /// </summary>
    public void Drone(double hertz, double gain, params double[] harmonics)
    {
        ramps = false;
        Sweep(0, (double)mix.Length / PcmClip.SampleRate, hertz, hertz, gain, 0, harmonics);
        ramps = true;
    }

    /// <summary>A note whose pitch glides exponentially from one frequency to another.</summary>
    public void Sweep(double start, double length, double fromHertz, double toHertz, double gain, double decay, params double[] harmonics)
    {
        if (harmonics.Length == 0)
        {
            harmonics = [1.0];
        }

        var first = (int)(start * PcmClip.SampleRate);
        var count = Math.Min((int)(length * PcmClip.SampleRate), mix.Length - first);
        var phase = 0.0;
        var step = Tau * fromHertz / PcmClip.SampleRate;
        // Pitch and decay change by a constant factor per sample, so neither needs a power per sample.
        var glide = Math.Pow(toHertz / fromHertz, 1.0 / Math.Max(1, count));
        var fall = Math.Exp(-decay / PcmClip.SampleRate);
        var level = gain;
        var attack = Math.Min(0.004 * PcmClip.SampleRate, count / 4.0);
        var release = Math.Min(0.01 * PcmClip.SampleRate, count / 4.0);
        for (var i = 0; i < count; i++)
        {
            phase += step;
            step *= glide;

            // The harmonics sin(kφ) by the Chebyshev recurrence from sin φ and cos φ.
            var sin1 = Math.Sin(phase);
            var twoCos = 2 * Math.Cos(phase);
            double previous = 0, current = sin1, value = 0;
            for (var h = 0; h < harmonics.Length; h++)
            {
                value += harmonics[h] * current;
                var next = (twoCos * current) - previous;
                previous = current;
                current = next;
            }

            var envelope = ramps ? level * Math.Min(1.0, i / attack) * Math.Min(1.0, (count - i) / release) : level;
            level *= fall;
            mix[first + i] += (float)(envelope * value);
        }
    }

    /// <summary>A burst of low-passed noise: the body of clicks, ticks and thumps.</summary>
    public void Noise(double start, double length, double gain, double decay, double smoothing)
    {
        var first = (int)(start * PcmClip.SampleRate);
        var count = Math.Min((int)(length * PcmClip.SampleRate), mix.Length - first);
        var low = 0.0;
        var level = gain;
        var fall = Math.Exp(-decay / PcmClip.SampleRate);
        for (var i = 0; i < count; i++)
        {
            noiseState ^= noiseState << 13;
            noiseState ^= noiseState >> 17;
            noiseState ^= noiseState << 5;
            var white = (noiseState / (double)uint.MaxValue * 2.0) - 1.0;
            low += (white - low) * smoothing;
            mix[first + i] += (float)(level * low);
            level *= fall;
        }
    }

    /// <summary>Scales the mix to the given peak and converts it to 16-bit samples.</summary>
    public PcmClip ToClip(string name, bool loops, double peak = 0.8)
    {
        var max = 1e-9f;
        foreach (var value in mix)
        {
            max = Math.Max(max, Math.Abs(value));
        }

        var scale = peak * short.MaxValue / max;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)Math.Clamp(Math.Round(mix[i] * scale), short.MinValue, short.MaxValue);
        }

        return new PcmClip(name, samples, loops);
    }
}
