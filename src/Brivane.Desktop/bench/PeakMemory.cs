using System.Diagnostics;

namespace Brivane.Desktop.Bench;

/// <summary>The process's peak resident memory so far, as /usr/bin/time -v reports it ("maximum resident set size").</summary>
internal static class PeakMemory
{
    public static long Bytes()
    {
        // Linux keeps the high-water mark in /proc; elsewhere the runtime's figure is the closest.
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), out var kilobytes))
                {
                    return kilobytes * 1024;
                }
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }

        return Process.GetCurrentProcess().PeakWorkingSet64;
    }
}
