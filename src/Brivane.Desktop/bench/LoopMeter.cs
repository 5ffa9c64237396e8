using System.Diagnostics;

namespace Brivane.Desktop.Bench;

/// <summary>Frames, wall time and the process's CPU time of one measured loop.</summary>
internal sealed class LoopMeter
{
    private readonly Stopwatch wall = new();
    private TimeSpan cpuAtStart;

    public long Frames { get; private set; }

    public TimeSpan Wall => wall.Elapsed;

    public TimeSpan Cpu { get; private set; }

    /// <summary>Bytes the main thread allocated per frame once warm, where the loop counts them.</summary>
    public double? AllocatedPerFrame { get; set; }

    /// <summary>The average share of the window drawn again per frame, where the loop counts it.</summary>
    public double RedrawnShare { get; set; }

    public double FramesPerSecond => Frames / Math.Max(1e-9, wall.Elapsed.TotalSeconds);

    /// <summary>CPU time of the whole process as a share of one core's time, in percent.</summary>
    public double CpuPercentOfOneCore => 100.0 * Cpu.TotalSeconds / Math.Max(1e-9, wall.Elapsed.TotalSeconds);

    public void Start()
    {
        cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        wall.Restart();
    }

    public void Frame() => Frames++;

    public void Stop()
    {
        wall.Stop();
        Cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart;
    }
}
