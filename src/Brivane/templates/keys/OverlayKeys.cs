/*
 * Keeps one key table for each overlay, from the key help to the privacy notice, with rows that
 * tie keys to a node path and a bilingual text. Static fields are filled from top to bottom, so
 * the shared texts must stay above the tables that use them.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>The keys of the parts a screen builds into itself (paths under the part's own node, or the screen's root for the key help).</summary>
public static class OverlayKeys
{
    private static readonly KeyText Answer = new("是 / OK", "Yes / OK");
    /// <summary>
    /// One text serves all three page rows, so it names the three pages together.
    /// </summary>
    private static readonly KeyText Page = new("第 1 / 2 / 3 頁", "Page 1 / 2 / 3");
    private static readonly KeyText Take = new("得分", "take");

    /// <summary>
    /// F1 and slash stand in both rows, so the key that opens the help also closes it, while Escape
    /// only closes. Slash is listed plain and with Shift because the chord is a separate entry.
    /// </summary>
    public static readonly KeyTable KeyHelp = new("Key help",
    [
        new("open", [Key.F1, Key.Slash, KeyChord.Shift(Key.Slash)], "KeyHelp/Hint", new("按鍵說明", "Show the keys")),
        new("close", [Key.Escape, Key.F1, Key.Slash, KeyChord.Shift(Key.Slash)], "KeyHelpUI/BTN_Close", new("關閉按鍵說明", "Close the key help")),
    ]);

    /// <summary>
    /// Space belongs to both "take" and "leave", which press different buttons; "leave" has no
    /// short text.
    /// </summary>
    public static readonly KeyTable DoubleUp = new("Double-up",
    [
        new("double", [Key.Enter, Key.D], "BTN_Compare", new("比倍", "Draw the card"), new("比倍", "double")),
        new("big", [Key.Up], "BTN_Big", new("大 ▲", "Guess big"), new("大", "big")),
        new("small", [Key.Down], "BTN_Small", new("小 ▼", "Guess small"), new("小", "small")),
        new("take", [Key.Space], "BTN_Score", new("得分", "Take the win"), Take) { HintKeys = new("空白鍵", "Space") },
        new("leave", [Key.Space], "BTN_Exit", new("輸了之後離開", "Leave after a loss")),
    ], HintStyle.Dotted);

    /// <summary>
    /// Digit keys count from one and tab names from zero, so 3 selects Tab_2. P closes the page
    /// that P opens on the play screens.
    /// </summary>
    public static readonly KeyTable PayTable = new("Pay table",
    [
        new("page-1", [Key.D1], "Tab_0", Page),
        new("page-2", [Key.D2], "Tab_1", Page),
        new("page-3", [Key.D3], "Tab_2", Page),
        new("previous", [Key.Left], "BTN_Previous", new("上一頁", "Previous page")),
        new("next", [Key.Right], "BTN_NextPage", new("下一頁", "Next page")),
        new("close", [Key.Escape, Key.P], "BTN_Exit", new("關閉", "Close")),
    ]);

    public static readonly KeyTable Summary = new("Summary",
    [
        new("next", [Key.Enter], "BTN_Next", new("下一步", "Next")),
    ]);

    /// <summary>
    /// Enter answers through either Btn_GO or Btn_OK, with one text for both.
    /// </summary>
    public static readonly KeyTable Dialog = new("Dialogs",
    [
        new("no", [Key.Escape], "Btn_NO", new("否", "No")),
        new("yes", [Key.Enter], "Btn_GO", Answer),
        new("ok", [Key.Enter], "Btn_OK", Answer),
    ]);

    public static readonly KeyTable Privacy = new("Privacy notice",
    [
        new("close", [Key.Escape, Key.Enter], "Btn_Close", new("關閉", "Close")),
    ]);
}
