using System.Buffers;
using System.Text.Json;
using Brivane.Platform;
using Brivane.Platform.Storage;

namespace Brivane.Recall;

/// <summary>
/// The process-wide records of play: each machine's last rounds (the recall) and the statistics of this
/// session and of all time. The host attaches the two files at start; without them (tests, a tool) the
/// records live in memory only. Used from the main thread only.
/// </summary>
public static class PlayRecords
{
    public const string HistoryFileName = "history.json";

    public const string StatsFileName = "stats.json";

    private static readonly ArrayBufferWriter<byte> Buffer = new(16 * 1024);
    private static readonly Utf8JsonWriter Json = new(Buffer);
    private static IDocumentFile? historyFile;
    private static IDocumentFile? statsFile;

    /// <summary>Indexed by <see cref="RecordedMachine"/>.</summary>
    public static readonly RoundHistory[] Histories = [new(RecordedMachine.Main), new(RecordedMachine.Second)];

    /// <summary>Closed rounds of this run, by machine.</summary>
    public static readonly MachineTotals[] Session = [new(), new()];

    /// <summary>Closed rounds of every run, by machine.</summary>
    public static readonly MachineTotals[] AllTime = [new(), new()];

    /// <summary>True when the history has changes not yet handed to its file.</summary>
    public static bool HistoryDirty { get; internal set; }

    public static RoundHistory Of(RecordedMachine machine) => Histories[(int)machine];

    /// <summary>The round still being played on <paramref name="machine"/>: the newest, until its figures are counted.</summary>
    public static RoundRecord? OpenRound(RecordedMachine machine) =>
        Of(machine).Newest is { CountedInStats: false } round ? round : null;

    /// <summary>
    /// Loads both files (a damaged one is kept aside and a new one started) and saves through them from now on.
    /// Rounds that a earlier run left uncounted are counted into all time, not into this session.
    /// </summary>
    public static void Attach(IDocumentFile history, IDocumentFile stats, ILog log)
    {
        Reset();
        historyFile = history;
        statsFile = stats;
        if (stats.Load() is { } statsBytes && StatsJson.Read(statsBytes, AllTime) is { } statsProblem)
        {
            stats.KeepAside(statsProblem);
        }

        if (history.Load() is { } historyBytes && HistoryJson.Read(historyBytes, Histories) is { } historyProblem)
        {
            history.KeepAside(historyProblem);
        }

        var counted = false;
        foreach (var rounds in Histories)
        {
            foreach (var round in rounds.Rounds)
            {
                if (!round.CountedInStats)
                {
                    AllTime[(int)rounds.Machine].Add(round);
                    round.CountedInStats = true;
                    counted = true;
                }
            }
        }

        if (counted)
        {
            SaveStats();
            SaveHistory();
        }

        log.Info($"Play records: {Histories[0].Count} rounds of the main machine and {Histories[1].Count} of the second machine to recall");
    }

    /// <summary>Forgets every record and detaches the files (they are not closed here).</summary>
    public static void Reset()
    {
        historyFile = null;
        statsFile = null;
        foreach (var history in Histories)
        {
            history.Clear();
        }

        foreach (var totals in Session)
        {
            totals.Clear();
        }

        foreach (var totals in AllTime)
        {
            totals.Clear();
        }

        HistoryDirty = false;
    }

    /// <summary>A machine's statistics with its open round added: this session's, or all time's.</summary>
    public static void Figures(RecordedMachine machine, bool allTime, MachineTotals into)
    {
        into.CopyFrom((allTime ? AllTime : Session)[(int)machine]);
        if (OpenRound(machine) is { } open)
        {
            into.Add(open);
        }
    }

    /// <summary>Closes the open round of its machine: its figures go into both statistics.</summary>
    internal static void CloseOpenRound(RecordedMachine machine)
    {
        if (OpenRound(machine) is not { } open)
        {
            return;
        }

        Session[(int)machine].Add(open);
        AllTime[(int)machine].Add(open);
        open.CountedInStats = true;
        SaveStats();
    }

    /// <summary>Hands the history to its file now (when it changed).</summary>
    public static void SaveHistory()
    {
        HistoryDirty = false;
        if (historyFile is null)
        {
            return;
        }

        Buffer.ResetWrittenCount();
        Json.Reset(Buffer);
        HistoryJson.Write(Json, Histories);
        historyFile.Save(Buffer.WrittenSpan);
    }

    private static void SaveStats()
    {
        if (statsFile is null)
        {
            return;
        }

        Buffer.ResetWrittenCount();
        Json.Reset(Buffer);
        StatsJson.Write(Json, AllTime);
        statsFile.Save(Buffer.WrittenSpan);
    }
}
