/*
 * Loads preference files after random damage and checks what comes back. Every case is drawn up
 * front from one seeded generator, then run in a temporary folder and with a log of its own, so
 * the parallel checks share only data they read. Apply turns a case's mutations into damaged
 * bytes, PreferenceFileLoader loads the pair, and Render writes the entries in the text form that
 * Entries gives to the known values, so a string comparison decides. Loaded entries must equal the
 * main file's or the backup's or be empty, and a result other than the main file's needs a logged
 * error.
 */
using System.Text;
using Brivane.Platform.Storage;
using Brivane.Tests.Platform.Logging;
using CsCheck;

namespace Brivane.Tests.Platform.Storage;

/// <summary>
/// Random damage to the files the real store wrote, as a disk, a sync tool or a person might do it:
/// loading never throws and never yields an entry that neither file held.
/// </summary>
public sealed class PreferenceFileMutationTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 4, 30, 0, TimeSpan.Zero);

    /// <summary>Pieces that break JSON, UTF-8 or the reader's decoding in the ways that have thrown before.</summary>
    private static readonly byte[][] Snippets =
    [
        "\\uD800"u8.ToArray(), "\\uDC00"u8.ToArray(), "\\u0000"u8.ToArray(), "\""u8.ToArray(), "\\"u8.ToArray(),
        "{"u8.ToArray(), "}"u8.ToArray(), "["u8.ToArray(), ","u8.ToArray(), ":"u8.ToArray(), "null"u8.ToArray(),
        "1.5"u8.ToArray(), "\"x\":1,"u8.ToArray(), [0xDF], [0xFF], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xEF, 0xBB, 0xBF], [0x00],
    ];

    /// <summary>
    /// Positions span the whole non-negative int range because the file's length changes from one
    /// mutation to the next; Apply reduces them to the length at hand. The last number depends on
    /// the kind: a bit 0 to 7, a byte, an index into Snippets or a count of 1 to 24. Snippets must
    /// stay declared above this field, since static initialisers run in textual order and its
    /// Length is read here.
    /// </summary>
    private static readonly Gen<Mutation> OneMutation = Gen.OneOf(
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, 7], (at, bit) => new Mutation(MutationKind.FlipBit, at, bit)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte, (at, value) => new Mutation(MutationKind.SetByte, at, value)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, Snippets.Length - 1], (at, snippet) => new Mutation(MutationKind.Insert, at, snippet)),
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[1, 24], (at, count) => new Mutation(MutationKind.Delete, at, count)),
        Gen.Int[0, int.MaxValue].Select(at => new Mutation(MutationKind.Truncate, at, 0)));

    [Fact]
    public void Random_damage_never_throws_and_never_yields_an_entry_that_neither_file_held()
    {
        var files = StoredFiles.Real;
        var main = Entries(StoredFiles.MainValues);
        var backup = Entries(StoredFiles.BackupValues);
        // The main file gets 1 to 4 mutations. The backup's list may be empty, and it is applied
        // only when the Bool is true.
        var gen = Gen.Select(OneMutation.Array[1, 4], OneMutation.Array[0, 3], Gen.Bool);

        // A fixed stream of cases, the same in every run; the checks run in parallel.
        var pcg = new PCG(1, 20261224);
        // ToArray draws all the cases on one thread before the loop starts, because every draw
        // advances the shared generator's state.
        var cases = Enumerable.Range(0, 3000).Select(_ => gen.Generate(pcg, null!, out Size _)).ToArray();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, c =>
        {
            var (mainDamage, backupDamage, damageBackup) = c;
            using var folder = new TempFolder();
            var log = new RecordingLog();
            var mainPath = folder.File(JsonPreferenceStore.FileName);
            var backupPath = mainPath + JsonPreferenceStore.BackupSuffix;
            File.WriteAllBytes(mainPath, Apply(files.Main, mainDamage));
            File.WriteAllBytes(backupPath, damageBackup ? Apply(files.Backup, backupDamage) : files.Backup);

            var loaded = Render(PreferenceFileLoader.Load(mainPath, backupPath, log, new FixedTime(Now)).Entries);

            var damage = $"main: {string.Join(", ", mainDamage)}; backup: {(damageBackup ? string.Join(", ", backupDamage) : "intact")}";
            // Damage can leave the main file's values as they were, for example a byte set to the
            // value it had, so main's entries remain a valid result. An empty string means no
            // entries were loaded.
            Assert.True(loaded == main || loaded == backup || loaded.Length == 0, $"loaded entries held in neither file ({damage}): {loaded}");
            if (loaded != main)
            {
                Assert.NotEmpty(log.Errors);
            }
        });
    }

    /// <summary>
    /// The kind is part of the text, so 3 as a number ("int:3") and as a string ("text:3") differ.
    /// Ordinal sorting removes any influence of dictionary order.
    /// </summary>
    private static string Entries(IReadOnlyDictionary<string, object> values) =>
        string.Join(";", values.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={(e.Value is int ? "int:" : "text:")}{e.Value}"));

    /// <summary>
    /// Must produce the same format as Entries, or equal values would compare as different.
    /// </summary>
    private static string Render(Dictionary<string, PrefValue> entries) =>
        string.Join(";", entries.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={(e.Value.IsInt ? $"int:{e.Value.Number}" : $"text:{e.Value.Text}")}"));

    private static byte[] Apply(byte[] file, Mutation[] mutations)
    {
        var bytes = new List<byte>(file);
        foreach (var m in mutations)
        {
            // Insert and Truncate may also act at the very end, so they have one more position:
            // with 10 bytes, At 10 appends for Insert but wraps to 0 for FlipBit. An empty list
            // takes 0, which avoids a modulo by zero.
            var at = bytes.Count == 0 ? 0 : m.At % (bytes.Count + (m.Kind is MutationKind.Insert or MutationKind.Truncate ? 1 : 0));
            switch (m.Kind)
            {
                // On an empty list the guarded cases don't match, and the mutation does nothing.
                case MutationKind.FlipBit when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << m.Value);
                    break;
                case MutationKind.SetByte when bytes.Count > 0:
                    bytes[at] = (byte)m.Value;
                    break;
                case MutationKind.Insert:
                    bytes.InsertRange(at, Snippets[m.Value]);
                    break;
                case MutationKind.Delete when bytes.Count > 0:
                    // Cuts the count off at the end: deleting 5 from position 8 of 10 bytes
                    // removes 2.
                    bytes.RemoveRange(at, Math.Min(m.Value, bytes.Count - at));
                    break;
                case MutationKind.Truncate:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }

    private enum MutationKind
    {
        FlipBit,
        SetByte,
        Insert,
        Delete,
        Truncate,
    }

    private readonly record struct Mutation(MutationKind Kind, int At, int Value)
    {
        public override string ToString() => $"{Kind} at {At} ({Value})";
    }
}
