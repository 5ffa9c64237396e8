using System.Globalization;
using Brivane.Platform;

namespace Brivane.State;

/// <summary>64-bit values in the preference store as decimal text, and a time formatter.</summary>
public static class MyTools
{
    /// <summary>
    /// Reads the decimal text under <paramref name="key"/>. Callers test that the key exists first.
    /// A text that is not a decimal 64-bit integer reads as 0; the store reports such an entry as
    /// absent when it loads, so in practice this only guards against a caller that skipped the test.
    /// </summary>
    public static long GetLong(string key)
    {
        var text = Services.Prefs.GetString(key);
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>Stores <paramref name="value"/> as its decimal text without building the text; the caller saves.</summary>
    public static void SetLong(string key, long value) => Services.Prefs.SetLong(key, value);

    /// <summary>The moment <paramref name="seconds"/> after the Unix epoch, in local time, formatted with <paramref name="pattern"/>.</summary>
    public static string ChangeTimeData(long seconds, string pattern) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime().ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>True when <paramref name="text"/> is a decimal 64-bit integer as SetLong writes it (sign, digits).</summary>
    public static bool IsLongText(string text) =>
        text.Length > 0
        && (char.IsAsciiDigit(text[0]) || (text[0] == '-' && text.Length > 1))
        && text.AsSpan(1).IndexOfAnyExceptInRange('0', '9') < 0
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
}
