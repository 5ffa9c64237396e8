using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// Writes a replay file as JSON lines: the header, then one line per frame with its elapsed time and what
/// changed in its input, a line where the game started again, and an end line. The frame thread only
/// writes the line into memory; a thread of its own takes what was written and puts it in the file a few
/// times a second, so a frame never waits on the disk. After the first frames nothing is allocated per frame.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    private static readonly JsonWriterOptions Compact = new() { Indented = false, SkipValidation = true };

    private readonly Stream stream;
    private readonly bool ownsStream;
    private readonly object gate = new();
    private readonly Thread thread;
    private ArrayBufferWriter<byte> pending = new(64 * 1024);
    private ArrayBufferWriter<byte> writing = new(64 * 1024);
    private readonly Utf8JsonWriter json;
    private bool stopping;
    private bool disposed;
    private long frame;
    private long frames;
    private Previous previous = Previous.Start;

    /// <summary>What the last frame's line left as it was, so the next line gives only changes.</summary>
    private readonly record struct Previous(System.Numerics.Vector2 Position, bool Held, KeySet Keys, bool Minimised, GamepadState Gamepad)
    {
        public static readonly Previous Start = new(PointerState.Away.Position, false, KeySet.Empty, false, GamepadState.None);
    }

    /// <param name="ownsStream">The stream is closed with the writer.</param>
    public ReplayWriter(Stream stream, ReplayHeader header, bool ownsStream = true)
    {
        this.stream = stream;
        this.ownsStream = ownsStream;
        json = new Utf8JsonWriter(pending, Compact);
        WriteHeader(header);
        thread = new Thread(Run) { IsBackground = true, Name = "Brivane replay writer" };
        thread.Start();
    }

    /// <summary>A new file at <paramref name="path"/> (one there is replaced).</summary>
    public static ReplayWriter Create(string path, ReplayHeader header) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1), header);

    /// <summary>Why the file could not be written, or null while it can.</summary>
    public string? Fault { get; private set; }

    /// <summary>Frames written so far, over every start of the game.</summary>
    public long Frames => Interlocked.Read(ref frames);

    /// <summary>One frame's line: its number, its elapsed time, and the input that is not as it was the frame before.</summary>
    public void WriteFrame(in FrameInput input, bool minimised)
    {
        lock (gate)
        {
            frame++;
            Interlocked.Increment(ref frames);
            json.Reset(pending);
            json.WriteStartObject();
            json.WriteNumber("f"u8, frame);
            json.WriteNumber("dt"u8, input.Elapsed);
            var pointer = input.Pointer;
            if (pointer.Position != previous.Position)
            {
                json.WritePropertyName("at"u8);
                WritePoint(pointer.Position);
            }

            if (pointer.Held != previous.Held)
            {
                json.WriteBoolean("held"u8, pointer.Held);
            }

            if (pointer.Pressed)
            {
                json.WriteBoolean("pr"u8, true);
            }

            if (pointer.Released)
            {
                json.WriteBoolean("rl"u8, true);
            }

            if (!input.PointerEvents.IsEmpty)
            {
                json.WriteStartArray("ev"u8);
                foreach (var change in input.PointerEvents.Span)
                {
                    json.WriteStartArray();
                    json.WriteNumberValue(change.Position.X);
                    json.WriteNumberValue(change.Position.Y);
                    json.WriteNumberValue(change.Down ? 1 : 0);
                    json.WriteEndArray();
                }

                json.WriteEndArray();
            }

            var keys = input.Keys;
            WriteKeys("kd"u8, keys.Pressed, writeEmpty: false);
            WriteKeys("ku"u8, keys.Released, writeEmpty: false);
            WriteKeys("kr"u8, keys.Repeated, writeEmpty: false);
            if (keys.Held != previous.Keys)
            {
                WriteKeys("kh"u8, keys.Held, writeEmpty: true);
            }

            if (minimised != previous.Minimised)
            {
                json.WriteBoolean("min"u8, minimised);
            }

            var pad = input.Gamepad;
            if (pad != previous.Gamepad)
            {
                json.WriteStartArray("gp"u8);
                json.WriteNumberValue(pad.Connected ? 1 : 0);
                json.WriteNumberValue((int)pad.Held);
                json.WriteNumberValue(pad.StickX);
                json.WriteNumberValue(pad.StickY);
                json.WriteEndArray();
            }

            json.WriteEndObject();
            EndLine();
            previous = new Previous(pointer.Position, pointer.Held, keys.Held, minimised, pad);
        }
    }

    /// <summary>The game quit and is started again on its store (a test's run over several starts); frames count from 1 again.</summary>
    public void WriteRestart()
    {
        lock (gate)
        {
            frame = 0;
            previous = Previous.Start;
            json.Reset(pending);
            json.WriteStartObject();
            json.WriteBoolean("restart"u8, true);
            json.WriteEndObject();
            EndLine();
        }
    }

    /// <summary>Writes the end line, puts everything in the file and closes it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            json.Reset(pending);
            json.WriteStartObject();
            json.WriteNumber("end"u8, Frames);
            json.WriteEndObject();
            EndLine();
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        json.Dispose();
        if (ownsStream)
        {
            stream.Dispose();
        }
    }

    private void WriteHeader(ReplayHeader header)
    {
        json.WriteStartObject();
        json.WriteString("format", ReplayHeader.FormatName);
        json.WriteNumber("version", ReplayHeader.FormatVersion);
        json.WriteString("seed", header.Seed.ToString(CultureInfo.InvariantCulture));
        json.WriteString("start", header.Start.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        json.WriteString("scene", header.Scene);
        json.WriteString("language", header.Language == SystemLanguage.ChineseTraditional ? "zh-TW" : "en");
        if (header.Window is { } window)
        {
            json.WriteStartArray("window");
            json.WriteNumberValue(window.Width);
            json.WriteNumberValue(window.Height);
            json.WriteEndArray();
        }

        var ads = header.Ads;
        json.WriteStartObject("ads");
        json.WriteString("mode", ads.Mode.ToString().ToLowerInvariant());
        json.WriteNumber("loadMinMs", ads.LoadDelayMin.TotalMilliseconds);
        json.WriteNumber("loadMaxMs", ads.LoadDelayMax.TotalMilliseconds);
        json.WriteNumber("rewardedSeconds", ads.RewardedSeconds);
        json.WriteNumber("interstitialSeconds", ads.InterstitialSeconds);
        json.WriteNumber("skipSeconds", ads.SkipAfterSeconds);
        json.WriteNumber("failPercent", ads.FlakyFailPercent);
        json.WriteStartArray("rewardedVideoUnits");
        foreach (var unit in ads.RewardedVideoUnits)
        {
            json.WriteStringValue(unit);
        }

        json.WriteEndArray();
        json.WriteEndObject();
        json.WriteStartObject("store");
        foreach (var (name, bytes) in header.Store.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            json.WriteBase64String(name, bytes);
        }

        json.WriteEndObject();
        json.WriteStartArray("arguments");
        foreach (var argument in header.Arguments)
        {
            json.WriteStringValue(argument);
        }

        json.WriteEndArray();
        json.WriteEndObject();
        EndLine();
    }

    private void WritePoint(Vector2 point)
    {
        json.WriteStartArray();
        json.WriteNumberValue(point.X);
        json.WriteNumberValue(point.Y);
        json.WriteEndArray();
    }

    private void WriteKeys(ReadOnlySpan<byte> name, KeySet keys, bool writeEmpty)
    {
        if (keys.IsEmpty && !writeEmpty)
        {
            return;
        }

        json.WriteStartArray(name);
        for (var left = keys; !left.IsEmpty;)
        {
            var key = left.First();
            json.WriteStringValue(ReplayKeys.NameOf(key));
            left = left.Without(key);
        }

        json.WriteEndArray();
    }

    private void EndLine()
    {
        json.Flush();
        pending.Write("\n"u8);
    }

    private void Run()
    {
        while (true)
        {
            bool last;
            lock (gate)
            {
                while (pending.WrittenCount == 0 && !stopping)
                {
                    Monitor.Wait(gate, FlushEvery);
                }

                (pending, writing) = (writing, pending);
                last = stopping;
            }

            if (writing.WrittenCount > 0 && Fault is null)
            {
                try
                {
                    stream.Write(writing.WrittenSpan);
                    stream.Flush();
                }
                catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    Fault = fault.Message;
                }
            }

            writing.ResetWrittenCount();
            if (last)
            {
                return;
            }

            // The frames' lines gather for a while before they go to the file together.
            lock (gate)
            {
                if (!stopping)
                {
                    Monitor.Wait(gate, FlushEvery);
                }
            }
        }
    }

    private static readonly TimeSpan FlushEvery = TimeSpan.FromMilliseconds(250);
}
