using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Brivane.Platform.Logging;

namespace Brivane.Desktop;

/// <summary>
/// Options whose bad value (not a number, out of range, empty, failing a check) gives one message in
/// the user's words naming the option, instead of the parser's type names or an exception.
/// </summary>
public static class OptionValues
{
    /// <summary>The seed of the random source: any 64-bit unsigned whole number.</summary>
    public const string SeedRange = "a whole number of 0 to 18446744073709551615";

    /// <summary>An option that is null when not given.</summary>
    public static Option<T?> Optional<T>(string name, string description, T min, T max, string what)
        where T : struct, INumber<T> =>
        new(name) { Description = description, CustomParser = result => Parse(result, name, min, max, what) };

    /// <summary>An option that takes <paramref name="fallback"/> when not given.</summary>
    public static Option<T> WithDefault<T>(string name, string description, T fallback, T min, T max, string what)
        where T : struct, INumber<T> =>
        new(name)
        {
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result => Parse(result, name, min, max, what) ?? fallback,
        };

    /// <summary>
    /// The option's value, or the default when its value was refused, for checks across options: the
    /// parser converts a value when it is first asked for and throws for one it refused, whose own
    /// message is already among the parse errors.
    /// </summary>
    public static T? ValueOrDefault<T>(SymbolResult result, Option<T> option)
    {
        try
        {
            return result.GetValue(option);
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    /// <summary>Adds the option's name and the fault to the parse errors when the check finds one.</summary>
    public static void Check(OptionResult result, Func<string, string?> check)
    {
        var text = result.GetValueOrDefault<string?>();
        if (text is not null && check(text) is { } fault)
        {
            result.AddError($"{result.Option.Name}: {fault}");
        }
    }

    /// <summary>The value of the option's last token in [min, max], or null after adding the option's one error.</summary>
    private static T? Parse<T>(ArgumentResult result, string name, T min, T max, string what)
        where T : struct, INumber<T>
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
        var styles = default(T) is double or float or decimal ? NumberStyles.Float : NumberStyles.AllowLeadingSign;
        if (T.TryParse(token, styles, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }

        result.AddError($"{name}: must be {what}, not {LogText.Quote(token)}");
        return null;
    }
}
