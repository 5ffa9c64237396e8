/*
 * Turns the lines of a recording into the header and the flat arrays that ReplayBackend plays
 * from. The path overload of TryRead loads the bytes and decodes them as strict UTF-8, and the
 * reader overload parses one JSON object per line: first the header, then frames, restart marks
 * and at most one end line. Frame lines hold only changes, so ReadFrame carries a FrameState from
 * line to line and the lines must be read in order. The small helpers at the end throw DamagedLine
 * on a wrong shape, and TryRead turns that into the fault text.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// A replay file read whole and checked: its header and its frames. A file that is not a replay, of a
/// later format, or damaged anywhere is refused with one message saying where and what.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>The largest file read (about a day of play).</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    /// <summary>
    /// A property given twice or nesting deeper than 8 levels makes the parser throw JsonException,
    /// so such a line counts as unparsable.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };

    /// <summary>
    /// Private, so an instance comes only from TryRead, after the header and the lines read have
    /// passed their checks.
    /// </summary>
    private ReplayFile(ReplayHeader header, ReplayFrame[] frames, PointerEvent[] events, bool complete)
    {
        Header = header;
        Frames = frames;
        Events = events;
        Complete = complete;
    }

    public ReplayHeader Header { get; }

    /// <summary>Frames over every start of the game.</summary>
    public int FrameCount => Frames.Count(frame => !frame.Restart);

    /// <summary>The file has its end line (a recording cut off by a kill has not: it is played as far as it goes).</summary>
    public bool Complete { get; }

    /// <summary>
    /// Holds the restart marks as entries of their own, in file order. Playback stops at a mark
    /// until TakeRestart steps over it, so an index here is not a frame number.
    /// </summary>
    internal ReplayFrame[] Frames { get; }

    /// <summary>
    /// The pointer events of all frames in one array. Each frame owns the slice given by its
    /// EventStart and EventCount, so the order must not change.
    /// </summary>
    internal PointerEvent[] Events { get; }

    /// <summary>The file at <paramref name="path"/>, or null with <paramref name="fault"/> saying why it cannot be replayed.</summary>
    public static ReplayFile? TryRead(string path, out string? fault)
    {
        // Only a regular file of a bounded size is read: a FIFO or a device never blocks or floods the start.
        var read = Storage.RegularFile.Read(path, MaxBytes);
        if (read.Bytes is not { } bytes)
        {
            fault = read.IsMissing ? "does not exist" : read.Problem;
            return null;
        }

        try
        {
            // The second argument makes invalid bytes throw instead of becoming replacement
            // characters. The reader decodes as it goes, so the exception can come from a late
            // line, which is why the catch surrounds the whole parse.
            using var reader = new StreamReader(new MemoryStream(bytes), new System.Text.UTF8Encoding(false, true));
            return TryRead(reader, out fault);
        }
        catch (System.Text.DecoderFallbackException)
        {
            fault = "is not a text file (not a replay file)";
            return null;
        }
    }

    /// <summary>The replay read from <paramref name="reader"/>, or null with <paramref name="fault"/>.</summary>
    public static ReplayFile? TryRead(TextReader reader, out string? fault)
    {
        var first = reader.ReadLine();
        if (first is null)
        {
            fault = "is empty (not a replay file)";
            return null;
        }

        ReplayHeader header;
        try
        {
            using var document = JsonDocument.Parse(first, Strict);
            // The format name is checked before the version, so JSON of some other kind is told
            // apart from a replay of an unsupported version.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("format", out var format)
                || format.ValueKind != JsonValueKind.String
                || format.GetString() != ReplayHeader.FormatName)
            {
                fault = "is not a Brivane replay file";
                return null;
            }

            // Read as a double so that a fractional version such as 1.5 reaches the message below
            // and is refused there, not by a failing integer conversion.
            var version = Number(document.RootElement, "version");
            if (version < ReplayHeader.OldestReadVersion || version > ReplayHeader.FormatVersion || version != Math.Floor(version))
            {
                fault = $"is a replay of format version {version.ToString(CultureInfo.InvariantCulture)}; this game reads versions {ReplayHeader.OldestReadVersion} to {ReplayHeader.FormatVersion}";
                return null;
            }

            header = ReadHeader(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or DamagedLine or InvalidOperationException or FormatException)
        {
            fault = error is JsonException ? "is not a Brivane replay file" : $"line 1: {error.Message}";
            return null;
        }

        var frames = new List<ReplayFrame>();
        var events = new List<PointerEvent>();
        var state = FrameState.Start;
        // The frame number due next, counted from 1 again after each restart, while total runs on
        // over the whole file. Lines with f 1, f 2, restart, f 1 and end 3 are accepted: they give
        // four entries in Frames and a total of 3.
        long expected = 1;
        long total = 0;
        var complete = false;
        var lineNumber = 1;
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            lineNumber++;
            // This comes before parsing, so even an empty line after the end line refuses the
            // file.
            if (complete)
            {
                fault = $"line {lineNumber}: a line after the end line";
                return null;
            }

            try
            {
                using var document = JsonDocument.Parse(line, Strict);
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    throw new DamagedLine("not a frame");
                }

                // The presence of the property is enough; its value is not looked at. The carried
                // state goes back to Start, so the next frame line is read against a fresh game
                // and not against the last frame before the restart.
                if (root.TryGetProperty("restart", out _))
                {
                    frames.Add(new ReplayFrame(0, PointerState.Away, KeyboardState.None, 0, 0, false, Restart: true));
                    state = FrameState.Start;
                    expected = 1;
                    continue;
                }

                if (root.TryGetProperty("end", out _))
                {
                    // Compared with the frames of all starts together; restart marks are not
                    // counted. A mismatch means that lines were lost or added.
                    if (Number(root, "end") != total)
                    {
                        throw new DamagedLine($"the end line counts {Number(root, "end").ToString(CultureInfo.InvariantCulture)} frames, the file holds {total}");
                    }

                    complete = true;
                    continue;
                }

                // A missing, repeated or swapped line shows up here. Each line builds on the one
                // before, so playing past a gap would give wrong input.
                if (Number(root, "f") != expected)
                {
                    throw new DamagedLine($"frame {expected} expected, found {Number(root, "f").ToString(CultureInfo.InvariantCulture)}");
                }

                frames.Add(ReadFrame(root, ref state, events));
                expected++;
                total++;
            }
            catch (JsonException) when (reader.Peek() < 0)
            {
                // The last line cut short: a recording killed while its lines went to the file. The whole lines before it play.
                break;
            }
            catch (Exception error) when (error is JsonException or DamagedLine or InvalidOperationException or FormatException)
            {
                // InvalidOperationException and FormatException come from the JSON getters, when a
                // value has another kind than asked for or does not fit the type.
                fault = $"line {lineNumber}: {(error is JsonException ? "not a line of JSON (the file is damaged)" : error.Message)}";
                return null;
            }
        }

        fault = null;
        return new ReplayFile(header, [.. frames], [.. events], complete);
    }

    private static ReplayHeader ReadHeader(JsonElement root)
    {
        // Kept as text because Number returns a double, which is exact for whole numbers only up
        // to 2^53, while a seed may use all 64 bits. NumberStyles.None allows digits only, without
        // sign or spaces.
        var seedText = Text(root, "seed");
        if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            throw new DamagedLine($"the seed {LogTextQuote(seedText)} is not a whole number");
        }

        if (!DateTimeOffset.TryParse(Text(root, "start"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start))
        {
            throw new DamagedLine("the start is not a time");
        }

        var language = Text(root, "language") switch
        {
            "zh-TW" => SystemLanguage.ChineseTraditional,
            "en" => SystemLanguage.Other,
            var other => throw new DamagedLine($"unknown language {LogTextQuote(other)}"),
        };
        (int, int)? window = null;
        // The window is optional and stays null when the header has none. A present but malformed
        // size is refused; 640.5 fails TryGetInt32 and so ends in the same message as 0.
        if (root.TryGetProperty("window", out var size))
        {
            if (size.ValueKind != JsonValueKind.Array || size.GetArrayLength() != 2 || !size[0].TryGetInt32(out var width) || !size[1].TryGetInt32(out var height) || width <= 0 || height <= 0)
            {
                throw new DamagedLine("the window size is not two whole numbers above 0");
            }

            window = (width, height);
        }

        var store = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Property(root, "store", JsonValueKind.Object).EnumerateObject())
        {
            // GetFileName cuts off any folder part, so "a/b" becomes "b", differs from the name
            // given and is refused. It leaves "." and ".." unchanged, so these need their own
            // test.
            if (file.Name.Length == 0 || file.Name != Path.GetFileName(file.Name) || file.Name is "." or "..")
            {
                throw new DamagedLine($"the store names a file {LogTextQuote(file.Name)} outside its folder");
            }

            store[file.Name] = file.Value.GetBytesFromBase64();
        }

        var arguments = new List<string>();
        // A missing list, or a value that is not a list, gives no arguments; a null inside the
        // list becomes an empty string.
        if (root.TryGetProperty("arguments", out var given) && given.ValueKind == JsonValueKind.Array)
        {
            arguments.AddRange(given.EnumerateArray().Select(argument => argument.GetString() ?? string.Empty));
        }

        return new ReplayHeader
        {
            Seed = seed,
            Start = start,
            Scene = Text(root, "scene"),
            Language = language,
            Window = window,
            Ads = ReadAds(Property(root, "ads", JsonValueKind.Object)),
            Store = store,
            Arguments = arguments,
        };
    }

    private static DemoAdOptions ReadAds(JsonElement ads)
    {
        var mode = Text(ads, "mode") switch
        {
            "demo" => DemoAdMode.Demo,
            "off" => DemoAdMode.Off,
            "flaky" => DemoAdMode.Flaky,
            var other => throw new DamagedLine($"unknown ad mode {LogTextQuote(other)}"),
        };
        // Each setting must be present, as Number and Property throw otherwise. The cast drops a
        // fraction of failPercent, so 12.9 becomes 12.
        var options = new DemoAdOptions
        {
            Mode = mode,
            LoadDelayMin = TimeSpan.FromMilliseconds(Number(ads, "loadMinMs")),
            LoadDelayMax = TimeSpan.FromMilliseconds(Number(ads, "loadMaxMs")),
            RewardedSeconds = Number(ads, "rewardedSeconds"),
            InterstitialSeconds = Number(ads, "interstitialSeconds"),
            SkipAfterSeconds = Number(ads, "skipSeconds"),
            FlakyFailPercent = (int)Number(ads, "failPercent"),
            RewardedVideoUnits = [.. Property(ads, "rewardedVideoUnits", JsonValueKind.Array).EnumerateArray().Select(unit => unit.GetString() ?? string.Empty)],
        };
        // The values are judged together once all are read, and every fault Validate returns goes
        // into one message.
        if (options.Validate() is { Count: > 0 } faults)
        {
            throw new DamagedLine("the ad settings are not usable: " + string.Join("; ", faults));
        }

        return options;
    }

    /// <summary>What the frames so far left as it was: a line gives only what changed.</summary>
    private readonly record struct FrameState(Vector2 Position, bool Held, KeySet Keys, bool Minimised, GamepadState Gamepad)
    {
        /// <summary>
        /// The state before the first frame of the file and again after each restart mark.
        /// </summary>
        public static readonly FrameState Start = new(PointerState.Away.Position, false, KeySet.Empty, false, GamepadState.None);
    }

    /// <summary>
    /// Builds one full frame from a line of changes. Position, held, "kh", "min" and "gp" keep
    /// their last value when absent; "pr", "rl", "kd", "ku", "kr" and "ev" hold for this frame only
    /// and fall back to false or empty. After a frame with at [10, 20] and held true, a line with
    /// only f and dt gives the same position, still held, with no events.
    /// </summary>
    private static ReplayFrame ReadFrame(JsonElement root, ref FrameState state, List<PointerEvent> events)
    {
        var elapsed = Number(root, "dt");
        // Zero is allowed. A number too large for a double, such as 1e999, reads as infinity and
        // is refused here.
        if (!double.IsFinite(elapsed) || elapsed < 0)
        {
            throw new DamagedLine("the elapsed time is not a number of seconds");
        }

        var position = root.TryGetProperty("at", out var at) ? Point(at) : state.Position;
        var held = Flag(root, "held") ?? state.Held;
        // Marks where this frame's slice begins. With 5 events already in the list and 2 in this
        // line, the frame gets start 5 and count 2; without "ev" the count is 0.
        var start = events.Count;
        if (root.TryGetProperty("ev", out var changes))
        {
            foreach (var change in Array(changes))
            {
                if (change.ValueKind != JsonValueKind.Array || change.GetArrayLength() != 3)
                {
                    throw new DamagedLine("a pointer event is not [x, y, down]");
                }

                events.Add(new PointerEvent(new Vector2(change[0].GetSingle(), change[1].GetSingle()), change[2].GetInt32() != 0));
            }
        }

        var keysHeld = root.TryGetProperty("kh", out var heldKeys) ? Keys(heldKeys) : state.Keys;
        var keys = new KeyboardState(Keys(root, "kd"), keysHeld, Keys(root, "ku"), Keys(root, "kr"));
        var minimised = Flag(root, "min") ?? state.Minimised;
        var pointer = new PointerState(position, held, Flag(root, "pr") ?? false, Flag(root, "rl") ?? false);
        var pad = root.TryGetProperty("gp", out var gamepad) ? Gamepad(gamepad) : state.Gamepad;
        // Only the lasting values go on to the next line, and the pad is stored whole, since "gp"
        // replaces all four of its parts at once.
        state = new FrameState(position, held, keysHeld, minimised, pad);
        return new ReplayFrame(elapsed, pointer, keys, start, events.Count - start, minimised, Restart: false) { Gamepad = pad };
    }

    /// <summary>A gamepad's state: [connected, buttons, stick x, stick y].</summary>
    private static GamepadState Gamepad(JsonElement pad)
    {
        if (pad.ValueKind != JsonValueKind.Array || pad.GetArrayLength() != 4)
        {
            throw new DamagedLine("a gamepad is not [connected, buttons, x, y]");
        }

        var stickX = pad[2].GetSingle();
        var stickY = pad[3].GetSingle();
        // JSON has no NaN, but a number beyond the range of a float, such as 1e99, reads as
        // infinity and is caught here.
        if (!float.IsFinite(stickX) || !float.IsFinite(stickY))
        {
            throw new DamagedLine("a gamepad's stick is not a number");
        }

        return new GamepadState(pad[0].GetInt32() != 0, (GamepadButtons)pad[1].GetInt32(), stickX, stickY);
    }

    private static Vector2 Point(JsonElement point)
    {
        if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2)
        {
            throw new DamagedLine("a position is not [x, y]");
        }

        return new Vector2(point[0].GetSingle(), point[1].GetSingle());
    }

    /// <summary>
    /// For key lists that do not carry over: absent means empty. "kh" must not be read through this
    /// overload, because its absence means unchanged.
    /// </summary>
    private static KeySet Keys(JsonElement root, string name) => root.TryGetProperty(name, out var keys) ? Keys(keys) : KeySet.Empty;

    private static KeySet Keys(JsonElement keys)
    {
        var set = KeySet.Empty;
        foreach (var key in Array(keys))
        {
            var name = key.GetString() ?? string.Empty;
            // One unknown name refuses the whole file, since leaving the key out would change the
            // input that is replayed.
            set = ReplayKeys.TryParse(name, out var parsed) ? set.With(parsed) : throw new DamagedLine($"unknown key {LogTextQuote(name)}");
        }

        return set;
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw new DamagedLine("a list expected");

    /// <summary>
    /// Null means absent, which leaves the choice to the caller: the previous state for lasting
    /// flags, false for those of a single frame.
    /// </summary>
    private static bool? Flag(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var flag) ? null
        : flag.ValueKind is JsonValueKind.True or JsonValueKind.False ? flag.GetBoolean()
        : throw new DamagedLine($"\"{name}\" is not true or false");

    private static double Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var number) && number.ValueKind == JsonValueKind.Number ? number.GetDouble() : throw new DamagedLine($"\"{name}\" is missing or not a number");

    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var text) && text.ValueKind == JsonValueKind.String ? text.GetString()! : throw new DamagedLine($"\"{name}\" is missing or not a text");

    /// <summary>
    /// A value of the wrong kind is reported as missing too, so the caller can enumerate the result
    /// without checking its kind again.
    /// </summary>
    private static JsonElement Property(JsonElement root, string name, JsonValueKind kind) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == kind ? value : throw new DamagedLine($"\"{name}\" is missing");

    private static string LogTextQuote(string text) => Logging.LogText.Quote(text);

    /// <summary>
    /// Carries a message without its place in the file. Both catch blocks in the reader overload of
    /// TryRead put the line number in front, so it does not reach callers of this class.
    /// </summary>
    private sealed class DamagedLine(string message) : Exception(message);
}
