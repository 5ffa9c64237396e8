using System.Reflection;
using System.Text.Json;
using Brivane.Platform.Logging;

namespace Brivane.Desktop;

/// <summary>
/// Reads the config folder's small JSON settings files: comments and trailing commas allowed, names in
/// any case, and a UTF-8 byte-order mark at the start skipped (editors write one). A file that cannot be
/// read is told in the user's words: where the JSON breaks, or which entry has the wrong kind of value
/// and what it must be; never the program's type names.
/// </summary>
public static class SettingsJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The entries of the file, or null (a file holding only null, or one that cannot be read: then <paramref name="fault"/> says why).</summary>
    public static T? Read<T>(ReadOnlySpan<byte> bytes, out string? fault)
        where T : class
    {
        bytes = WithoutByteOrderMark(bytes);
        fault = null;
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options);
        }
        catch (JsonException error)
        {
            fault = Describe<T>(bytes, error);
            return null;
        }
    }

    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    private static string Describe<T>(ReadOnlySpan<byte> bytes, JsonException error)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), DocumentOptions);
        }
        catch (JsonException syntax)
        {
            return $"not valid JSON at line {(syntax.LineNumber ?? 0) + 1}, byte {(syntax.BytePositionInLine ?? 0) + 1}";
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the file must hold one JSON object of entries, { \"name\": value, ... }";
            }

            // The reader stops at the first entry it cannot convert; its path names it ("$.loadMinMs").
            var name = error.Path is { Length: > 2 } path && path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : null;
            var entry = name is null ? null : typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (entry is null)
            {
                return "an entry has a value of the wrong kind";
            }

            var given = document.RootElement.EnumerateObject().LastOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
            if (given.Value.ValueKind == JsonValueKind.String && entry.PropertyType == typeof(string))
            {
                return $"the entry {name} is not a readable text (broken UTF-8 or a lone surrogate)";
            }

            return $"the entry {name} must be {Kind(entry.PropertyType)}{Given(given.Value)}";
        }
    }

    /// <summary>", not 7", ", not \"abc\"", ", not a list"; empty when the value is not there.</summary>
    private static string Given(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $", not the text {LogText.Quote(value.GetString()!)}",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => $", not {LogText.Quote(value.GetRawText()).Trim('"')}",
        JsonValueKind.Array => ", not a list",
        JsonValueKind.Object => ", not an object",
        _ => string.Empty,
    };

    private static string Kind(Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var t when t == typeof(int) || t == typeof(long) => "a whole number",
        var t when t == typeof(double) || t == typeof(float) => "a number",
        var t when t == typeof(bool) => "true or false",
        var t when t == typeof(string) => "a text in double quotes",
        _ => "a value of another kind",
    };
}
