namespace Brivane.Platform.Storage;

/// <summary>One stored entry: a 32-bit integer or a text.</summary>
internal readonly struct PrefValue
{
    private PrefValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The text of a string entry; null for an integer entry.</summary>
    public string? Text { get; }

    public bool IsInt => Text is null;

    public static PrefValue Of(int number) => new(number, null);

    public static PrefValue Of(string text) => new(0, text);
}
