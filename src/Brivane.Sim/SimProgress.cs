/*
 * Adds up finished spins from several threads and reports them against a fixed total. The count is
 * raised atomically, while drawing and its state are guarded by one lock so that output from
 * different workers does not mix.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brivane.Sim;

/// <summary>
/// Shows how far a run has come: a redrawn bar on a terminal, plain lines at each tenth otherwise.
/// Called from the worker threads as chunks finish.
/// </summary>
public sealed class SimProgress
{
    private const int BarWidth = 30;
    private readonly TextWriter writer;
    private readonly bool terminal;
    private readonly long total;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly object gate = new();
    private long done;
    private int lastTenth;
    /// <summary>
    /// Lets the first update pass the 0.1 second limit.
    /// </summary>
    private double lastDraw = double.NegativeInfinity;

    public SimProgress(TextWriter writer, bool terminal, long total)
    {
        this.writer = writer;
        this.terminal = terminal;
        // At least 1, so an empty run does not divide by zero.
        this.total = Math.Max(1, total);
    }

    public void Add(long spins)
    {
        var now = Interlocked.Add(ref done, spins);
        lock (gate)
        {
            var seconds = clock.Elapsed.TotalSeconds;
            if (terminal)
            {
                // Limits redraws to about ten a second, but never skips the update that reaches
                // the total.
                if (now < total && seconds - lastDraw < 0.1)
                {
                    return;
                }

                lastDraw = seconds;
                // Multiplies before the integer division: 250 of 1000 spins fills 30 * 250 / 1000
                // = 7 cells. Reported spins must not exceed the total, or the count of dashes
                // would turn negative.
                var filled = (int)(BarWidth * now / total);
                var rate = seconds > 0 ? now / seconds : 0;
                writer.Write($"\r[{new string('#', filled)}{new string('-', BarWidth - filled)}] {100.0 * now / total,5:F1} %  {rate.ToString("N0", CultureInfo.InvariantCulture)} spins/s ");
                if (now >= total)
                {
                    writer.WriteLine();
                }
            }
            else
            {
                var tenth = (int)(10 * now / total);
                // A large chunk may jump several tenths and prints only the latest; a late,
                // smaller count prints nothing.
                if (tenth > lastTenth)
                {
                    lastTenth = tenth;
                    writer.WriteLine($"progress: {tenth * 10} % ({now.ToString(CultureInfo.InvariantCulture)} of {total.ToString(CultureInfo.InvariantCulture)} paid spins)");
                }
            }

            writer.Flush();
        }
    }
}
