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

    public int Length => mix.Length;

    /// <summary>A note with the given harmonic amplitudes, a short attack and an exponential decay.</summary>
    public void Tone(double start, double length, double hertz, double gain, double decay, params double[] harmonics)
    {
        Sweep(start, length, hertz, hertz, gain, decay, harmonics);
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
        var attack = Math.Min(0.004 * PcmClip.SampleRate, count / 4.0);
        var release = Math.Min(0.01 * PcmClip.SampleRate, count / 4.0);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / count;
            var hertz = fromHertz * Math.Pow(toHertz / fromHertz, t);
            phase += Tau * hertz / PcmClip.SampleRate;
            var value = 0.0;
            for (var h = 0; h < harmonics.Length; h++)
            {
                value += harmonics[h] * Math.Sin(phase * (h + 1));
            }

            var envelope = Math.Exp(-decay * i / PcmClip.SampleRate)
                * Math.Min(1.0, i / attack) * Math.Min(1.0, (count - i) / release);
            mix[first + i] += (float)(gain * envelope * value);
        }
    }

    /// <summary>A burst of low-passed noise: the body of clicks, ticks and thumps.</summary>
    public void Noise(double start, double length, double gain, double decay, double smoothing)
    {
        var first = (int)(start * PcmClip.SampleRate);
        var count = Math.Min((int)(length * PcmClip.SampleRate), mix.Length - first);
        var low = 0.0;
        for (var i = 0; i < count; i++)
        {
            noiseState ^= noiseState << 13;
            noiseState ^= noiseState >> 17;
            noiseState ^= noiseState << 5;
            var white = (noiseState / (double)uint.MaxValue * 2.0) - 1.0;
            low += (white - low) * smoothing;
            mix[first + i] += (float)(gain * low * Math.Exp(-decay * i / PcmClip.SampleRate));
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
