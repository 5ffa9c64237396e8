namespace Brivane.Shell;

/// <summary>
/// How a screen's hint line is written: an opening word, what stands between the keys and their word and
/// between the entries, in each language. Entries next to each other with the same word share it, their keys
/// joined by the language's list mark ("1、2：機台").
/// </summary>
public sealed record HintStyle(KeyText Opening, KeyText KeysToWord, string Between, string KeyOr)
{
    /// <summary>"1、2：機台   W：轉盤" / "1, 2: machines   W: wheel".</summary>
    public static readonly HintStyle Plain = new(new(string.Empty, string.Empty), new("：", ": "), "   ", " / ");

    /// <summary>"按鍵：Enter / D 比倍 · ↑ 大" / "Keys: Enter / D double · ↑ big".</summary>
    public static readonly HintStyle Dotted = new(new("按鍵：", "Keys: "), new(" ", " "), " · ", " / ");

    /// <summary>What joins the keys of neighbouring entries that share their word.</summary>
    public static string ListMark(bool english) => english ? ", " : "、";
}
