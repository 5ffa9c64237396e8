using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>
/// A screen's keys as data: every action with its keys, the button they press and its texts. The table binds
/// the keys on the buttons (so a key obeys the same rules as a click), and the key help, the screen's hint
/// line, the buttons' key badges and the README's key lists are written from it.
/// </summary>
public sealed class KeyTable(string screen, IReadOnlyList<KeyAction> actions, HintStyle? hint = null)
{
    /// <summary>What separates the keys of one line of the key help ("R  /  B").</summary>
    public const string KeyOr = "  /  ";

    /// <summary>The screen's name in the README.</summary>
    public string Screen { get; } = screen;

    public IReadOnlyList<KeyAction> Actions { get; } = actions;

    public HintStyle HintStyle { get; } = hint ?? HintStyle.Plain;

    /// <summary>The action named <paramref name="action"/>.</summary>
    public KeyAction this[string action] =>
        Actions.FirstOrDefault(a => a.Action == action) ?? throw new KeyNotFoundException($"No key action '{action}' on {Screen}.");

    /// <summary>This table followed by the actions of <paramref name="more"/> (a machine's keys and the window's).</summary>
    public KeyTable With(KeyTable more) => new(Screen, [.. Actions, .. more.Actions], HintStyle);

    /// <summary>
    /// Sets the keys of every button the table names under <paramref name="root"/>: the plain keys on
    /// <see cref="Button.Keys"/>, the Shift ones on <see cref="Button.ShiftKeys"/>. A named button that is
    /// missing is a template fault and throws.
    /// </summary>
    public void Bind(Node root)
    {
        foreach (var group in Actions.Where(a => a.Button != null).GroupBy(a => a.Button!, StringComparer.Ordinal))
        {
            var button = root.Get<Button>(group.Key)
                ?? throw new InvalidOperationException($"{Screen}: no button at '{group.Key}' under {root} for its keys.");
            var chords = group.SelectMany(a => a.Keys).ToArray();
            button.Keys = [.. chords.Where(c => c.Modifier == KeyModifier.None).Select(c => c.Key).Distinct()];
            button.ShiftKeys = [.. chords.Where(c => c.Modifier == KeyModifier.Shift).Select(c => c.Key).Distinct()];
        }
    }

    /// <summary>
    /// The key help's lines: neighbouring actions with the same text share a line, their keys joined. The
    /// panel writes an action's <see cref="KeyAction.Short"/> keys where it has them; <paramref name="full"/>
    /// lists every key, joined by commas (the README's lists).
    /// </summary>
    public IReadOnlyList<KeyHelpRow> HelpRows(bool full = false)
    {
        var separator = full ? ", " : KeyOr;
        return [.. Lines(a => a.Help).Select(line => new KeyHelpRow(
            string.Join(separator, line.Actions.Select(a => (full ? null : a.Short) ?? a.Written(separator)).Distinct()),
            line.Text.Chinese,
            line.Text.English))];
    }

    /// <summary>The screen's hint line in one language, from the actions that have a hint word.</summary>
    public string HintLine(bool english)
    {
        var style = HintStyle;
        var entries = Lines(a => a.Hint).Select(line =>
            string.Join(HintStyle.ListMark(english), line.Actions.Select(a => a.HintKeys?.In(english) ?? a.Written(style.KeyOr)))
            + style.KeysToWord.In(english) + line.Text.In(english));
        return style.Opening.In(english) + string.Join(style.Between, entries);
    }

    /// <summary>The badge of the action's button: its first key as written.</summary>
    public string Badge(string action) => this[action].Keys[0].Written;

    private IEnumerable<(KeyText Text, List<KeyAction> Actions)> Lines(Func<KeyAction, KeyText?> text)
    {
        (KeyText Text, List<KeyAction> Actions)? line = null;
        foreach (var action in Actions)
        {
            if (text(action) is not { } words)
            {
                continue;
            }

            if (line is { } open && open.Text == words)
            {
                open.Actions.Add(action);
                continue;
            }

            if (line is { } done)
            {
                yield return done;
            }

            line = (words, [action]);
        }

        if (line is { } last)
        {
            yield return last;
        }
    }
}
