using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brivane.Platform.Storage;

/// <summary>
/// The player's settings in "settings.json" beside the preference file: one JSON object, each setting an
/// entry ({ "soundOff": true }), so later settings are new entries. Entries this build does not know are
/// kept as they are. A UTF-8 byte-order mark at the start is accepted; a damaged file is logged, kept
/// aside for a person to look at, and the settings start from their defaults. Each change is written
/// atomically (as the store's files are) on a thread of its own, so the frame never waits on the disk,
/// and only while the data folder's lock allows it (the same clearance the store asks).
/// </summary>
public sealed class JsonSettingsFile : ISettingsStore, IDisposable
{
    public const string FileName = "settings.json";

    /// <summary>A settings file larger than this is damaged.</summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly ILog log;
    private readonly AtomicFileWriter files;
    private readonly ISaveClearance? clearance;
    private readonly JsonObject entries;
    private readonly Lock gate = new();
    private byte[]? due;
    private bool writing;
    private Task writer = Task.CompletedTask;

    private JsonSettingsFile(string path, JsonObject entries, ILog log, TimeProvider time, ISaveClearance? clearance)
    {
        this.path = path;
        this.entries = entries;
        this.log = log;
        this.clearance = clearance;
        files = new AtomicFileWriter(log, time);
    }

    /// <summary>
    /// The settings of the data folder <paramref name="folder"/>; never fails (what cannot be read is
    /// logged). <paramref name="clearance"/> (the folder's lock) is asked before every write.
    /// </summary>
    public static JsonSettingsFile Open(string folder, ILog log, TimeProvider? time = null, ISaveClearance? clearance = null)
    {
        time ??= TimeProvider.System;
        var path = Path.Combine(folder, FileName);
        return new JsonSettingsFile(path, Read(path, log, time), log, time, clearance);
    }

    public bool? GetBool(string key)
    {
        lock (gate)
        {
            return entries[key] is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
                ? value.GetValue<bool>()
                : null;
        }
    }

    public void SetBool(string key, bool value)
    {
        lock (gate)
        {
            if (GetBool(key) != value)
            {
                Put(key, value);
            }
        }
    }

    public double? GetNumber(string key)
    {
        lock (gate)
        {
            return entries[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.GetValue<double>() is var number && double.IsFinite(number)
                ? number
                : null;
        }
    }

    public void SetNumber(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            return;
        }

        lock (gate)
        {
            if (GetNumber(key) != value)
            {
                Put(key, value);
            }
        }
    }

    public string? GetText(string key)
    {
        lock (gate)
        {
            return entries[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
        }
    }

    public void SetText(string key, string value)
    {
        lock (gate)
        {
            if (GetText(key) != value)
            {
                Put(key, value);
            }
        }
    }

    /// <summary>Sets the entry and hands the whole file to the writer (under the gate).</summary>
    private void Put(string key, JsonNode value)
    {
        entries[key] = value;
        due = JsonSerializer.SerializeToUtf8Bytes(entries, Indented);
        if (!writing)
        {
            writing = true;
            writer = Task.Run(WriteDue);
        }
    }

    /// <summary>Waits until every change so far is on the disk (or has failed with a log line).</summary>
    public void Flush()
    {
        Task pending;
        lock (gate)
        {
            pending = writer;
        }

        pending.Wait();
    }

    public void Dispose() => Flush();

    private void WriteDue()
    {
        while (true)
        {
            byte[] bytes;
            lock (gate)
            {
                if (due is null)
                {
                    writing = false;
                    return;
                }

                (bytes, due) = (due, null);
            }

            if (clearance?.Check() is { } refusal)
            {
                log.Error($"Settings file {path} is not written ({refusal}); the settings hold for this run");
                continue;
            }

            try
            {
                files.Write(path, bytes);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                log.Error($"Settings file {path} cannot be written ({fault.Message}); the settings hold for this run");
            }
        }
    }

    private static JsonObject Read(string path, ILog log, TimeProvider time)
    {
        var read = RegularFile.Read(path, MaxBytes);
        if (read.IsMissing)
        {
            return new JsonObject();
        }

        string problem;
        if (read.Bytes is { } bytes)
        {
            var json = bytes.AsSpan();
            if (json.StartsWith("\uFEFF"u8))
            {
                json = json[3..];
            }

            try
            {
                if (JsonNode.Parse(json) is JsonObject found)
                {
                    return found;
                }

                problem = "it holds no JSON object";
            }
            catch (JsonException fault)
            {
                problem = fault.Message;
            }
        }
        else
        {
            problem = "the file " + read.Problem;
        }

        var aside = DamagedFiles.MoveAside(path, time, out var failure);
        log.Error($"Settings file {path} cannot be read ({problem}); the settings start from their defaults; {DamagedFiles.Describe(aside, failure)}");
        return new JsonObject();
    }
}
