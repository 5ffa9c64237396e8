using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Unicode;

namespace Brivane.Platform.Storage;

/// <summary>
/// The preference file: a JSON object with a format number, the entries (integers as JSON numbers,
/// texts and 64-bit integers' decimal digits as JSON strings, so each keeps its type) and the SHA-256 of the entries' canonical text
/// (compact, keys in ordinal order). Any change to an entry that does not also recompute the
/// checksum shows up as damage at load.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Format = 1;

    /// <summary>The largest file read: far above what the game stores, far below what could hurt.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private static readonly JsonWriterOptions Pretty = new() { Indented = true };
    private static readonly JsonWriterOptions Compact = new() { Indented = false };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Writes the file's bytes for entries already in ordinal key order.</summary>
    public static void Write(List<KeyValuePair<string, PrefValue>> sortedEntries, ArrayBufferWriter<byte> canonical, ArrayBufferWriter<byte> output)
    {
        canonical.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(canonical, Compact))
        {
            WriteEntries(writer, sortedEntries);
        }

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(canonical.WrittenSpan, hash);
        Span<char> hex = stackalloc char[SHA256.HashSizeInBytes * 2];
        Convert.TryToHexStringLower(hash, hex, out _);

        output.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(output, Pretty))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            writer.WriteString("sha256", hex);
            writer.WritePropertyName("entries");
            WriteEntries(writer, sortedEntries);
            writer.WriteEndObject();
        }

        output.Write("\n"u8);
    }

    /// <summary>Reads a file's bytes: its entries, the entries of a type the store cannot hold, or why the whole file is unusable.</summary>
    public static PreferenceFileContent Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return PreferenceFileContent.Unusable("the file is empty");
        }

        // The reader checks UTF-8 only where a text is decoded, and then throws: check all of it first.
        if (!Utf8.IsValid(bytes))
        {
            return PreferenceFileContent.Unusable("not UTF-8 text");
        }

        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray(), Strict);
            return Interpret(document.RootElement);
        }
        catch (JsonException fault)
        {
            return PreferenceFileContent.Unusable($"unreadable JSON: {fault.Message}");
        }
        catch (InvalidOperationException)
        {
            // Decoding a key or a text whose escapes name half of a surrogate pair ("\uD800"), while
            // looking for duplicate keys, sorting the keys or computing the checksum.
            return PreferenceFileContent.Unusable("a key or a text holds an invalid escape");
        }
    }

    private static PreferenceFileContent Interpret(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("sha256", out var sha) || sha.ValueKind != JsonValueKind.String)
        {
            return PreferenceFileContent.Unusable("not a preference file");
        }

        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var number) || number != Format)
        {
            return PreferenceFileContent.Unusable("unknown format");
        }

        var properties = entries.EnumerateObject().ToList();
        properties.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        if (!string.Equals(sha.GetString(), Checksum(properties), StringComparison.OrdinalIgnoreCase))
        {
            return PreferenceFileContent.Unusable("checksum mismatch");
        }

        var content = new PreferenceFileContent();
        foreach (var property in properties)
        {
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer))
            {
                content.Entries[property.Name] = PrefValue.Of(integer);
            }
            else if (value.ValueKind == JsonValueKind.String)
            {
                content.Entries[property.Name] = PrefValue.Of(value.GetString()!);
            }
            else
            {
                content.DamagedEntries.Add((property.Name, value.ValueKind == JsonValueKind.Number
                    ? $"the number {value.GetRawText()} is not a 32-bit integer"
                    : $"a JSON {value.ValueKind.ToString().ToLowerInvariant()} is neither an integer nor a text"));
            }
        }

        return content;
    }

    /// <summary>The checksum of entries as a file holds them, sorted by key; tests use it to build damaged files that pass the check.</summary>
    internal static string Checksum(List<JsonProperty> sortedProperties)
    {
        var canonical = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(canonical, Compact))
        {
            writer.WriteStartObject();
            foreach (var property in sortedProperties)
            {
                writer.WritePropertyName(property.Name);
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var integer))
                {
                    writer.WriteNumberValue(integer);
                }
                else
                {
                    // Strings are written back from their value, so only the text counts, not its escaping.
                    property.Value.WriteTo(writer);
                }
            }

            writer.WriteEndObject();
        }

        return Convert.ToHexStringLower(SHA256.HashData(canonical.WrittenSpan));
    }

    private static void WriteEntries(Utf8JsonWriter writer, List<KeyValuePair<string, PrefValue>> sortedEntries)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in sortedEntries)
        {
            value.WriteTo(writer, key);
        }

        writer.WriteEndObject();
    }
}
