namespace Brivane.Shell;

/// <summary>
/// One action of a screen's key table: its name, the keys that do it, the button they press (a path under
/// the node the table is bound to; none for the window's own keys), what the key help says it does and, when
/// the screen's hint line names it, the hint's shorter word.
/// </summary>
public sealed record KeyAction(string Action, KeyChord[] Keys, string? Button, KeyText Help, KeyText? Hint = null)
{
    /// <summary>The keys as the key help writes them where the whole list would not fit (null: all of them).</summary>
    public string? Short { get; init; }

    /// <summary>The keys as the hint line writes them, when it words them its own way (null: as written).</summary>
    public KeyText? HintKeys { get; init; }

    /// <summary>Every key, as written, joined by <paramref name="separator"/>.</summary>
    public string Written(string separator) => string.Join(separator, Keys.Select(k => k.Written));
}
