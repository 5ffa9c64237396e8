using System.Text;

namespace Brivane.Platform.Logging;

/// <summary>
/// Makes outside text safe for one log line: control characters are written as escapes (so a stored
/// ESC or BEL never reaches the terminal), and a value is cut to a readable length.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of a quoted value.</summary>
    public const int MaxValueChars = 80;

    /// <summary>The value in double quotes, escaped, cut after <see cref="MaxValueChars"/> characters with the length it had.</summary>
    public static string Quote(string value)
    {
        var text = new StringBuilder(Math.Min(value.Length, MaxValueChars) + 32);
        text.Append('"');
        AppendEscaped(text, value, MaxValueChars, lineBreaksAsSpaces: false);
        text.Append('"');
        return text.ToString();
    }

    /// <summary>
    /// Appends at most <paramref name="maxChars"/> characters of <paramref name="value"/> with every
    /// control character escaped ("\x1B", "\u2028"); CR, LF and tab become spaces when asked, which
    /// keeps a message's wording readable. A cut value ends with "… (N characters)".
    /// </summary>
    public static void AppendEscaped(StringBuilder text, string value, int maxChars, bool lineBreaksAsSpaces)
    {
        var length = value.Length;
        if (length > maxChars)
        {
            // Never cut between the two halves of a surrogate pair.
            length = char.IsHighSurrogate(value[maxChars - 1]) ? maxChars - 1 : maxChars;
        }

        for (var i = 0; i < length; i++)
        {
            var c = value[i];
            if (lineBreaksAsSpaces && c is '\r' or '\n' or '\t')
            {
                text.Append(' ');
            }
            else if (char.IsControl(c))
            {
                text.Append(@"\x").Append(((int)c).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (c is '\u2028' or '\u2029')
            {
                text.Append(c == '\u2028' ? @"\u2028" : @"\u2029");
            }
            else
            {
                text.Append(c);
            }
        }

        if (length < value.Length)
        {
            text.Append($"… ({value.Length} characters)");
        }
    }
}
