using System.Globalization;

namespace Brivane.Platform.Storage;

/// <summary>
/// One stored entry: a 32-bit integer, a text, or a 64-bit integer kept as a number. The last is a
/// text entry to every reader and in the file (its decimal digits as a JSON string); holding the number
/// lets the main thread store a credit without building its text, which the writer thread formats.
/// </summary>
internal readonly struct PrefValue
{
    private readonly long number;
    private readonly bool isLong;

    private PrefValue(long number, string? text, bool isLong)
    {
        this.number = number;
        Text = text;
        this.isLong = isLong;
    }

    /// <summary>The value of an integer entry.</summary>
    public int Number => (int)number;

    /// <summary>The text of a string entry; null for an integer entry and for a 64-bit one (see <see cref="TextOrDigits"/>).</summary>
    public string? Text { get; }

    public bool IsInt => Text is null && !isLong;

    /// <summary>True for a 64-bit integer kept as a number.</summary>
    public bool IsLong => isLong;

    /// <summary>The value of a 64-bit entry.</summary>
    public long Long => number;

    /// <summary>What a reader sees for a text entry: the text, or a 64-bit entry's decimal digits (built on each call).</summary>
    public string? TextOrDigits => isLong ? number.ToString(CultureInfo.InvariantCulture) : Text;

    public static PrefValue Of(int number) => new(number, null, false);

    public static PrefValue Of(string text) => new(0, text, false);

    public static PrefValue OfLong(long number) => new(number, null, true);

    /// <summary>Writes the entry under <paramref name="key"/>: a number, a text, or a 64-bit entry's digits as a text.</summary>
    public void WriteTo(System.Text.Json.Utf8JsonWriter writer, string key)
    {
        if (isLong)
        {
            // long.MinValue has 20 characters with its sign.
            Span<char> digits = stackalloc char[20];
            number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
            writer.WriteString(key, digits[..length]);
        }
        else if (Text is null)
        {
            writer.WriteNumber(key, Number);
        }
        else
        {
            writer.WriteString(key, Text);
        }
    }
}
