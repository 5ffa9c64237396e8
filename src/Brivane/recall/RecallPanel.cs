using Brivane.Machine;
using Brivane.Platform.Runtime;

namespace Brivane.Recall;

/// <summary>
/// The recall overlay: one round a page, oldest first, opened on the newest. The page shows the round's
/// frame as it landed (its paying lines lit), the double-up's cards and the round's figures; Up and Down
/// step through the round's spins (the paid one, then free and bonus spins). It only reads the records:
/// the round being played goes on unchanged beneath it.
/// </summary>
public sealed class RecallPanel : Component
{
    private static readonly int[][] LineCells = LineRules.RedLines();

    private readonly List<string> rows = new(RecallTexts.MostRows);

    /// <summary>The texts in the player's language, chosen each time the page is drawn.</summary>
    public RecallTexts Texts { get; private set; } = new(english: false);

    public TextElement Txt_Title = null!;

    public TextElement Txt_Close = null!;

    /// <summary>Symbol pictures: plain at 2s, lit at 2s + 1.</summary>
    public Sprite[] Symbols = [];

    /// <summary>Card faces 1 to 52 at 0 to 51.</summary>
    public Sprite[] Cards = [];

    public TextElement Txt_Page = null!;

    public TextElement Txt_Machine = null!;

    public TextElement Txt_Started = null!;

    public TextElement Txt_Spin = null!;

    /// <summary>The figures' rows, top to bottom.</summary>
    public TextElement[] Txt_Rows = [];

    public ImageElement[] Img_Cells = new ImageElement[9];

    public ImageElement[] Img_WinBox = new ImageElement[9];

    public ImageElement[] Img_Line = new ImageElement[8];

    public ImageElement[] Img_Cards = [];

    public TextElement[] Txt_Guesses = [];

    /// <summary>The frame and the cards, hidden when the machine has no round yet.</summary>
    public Node Round = null!;

    /// <summary>The machine switch of the lobby's recall; null on a play screen, which recalls its own machine.</summary>
    public Button? BTN_Machine;

    public RecordedMachine Machine { get; private set; }

    /// <summary>The page shown: an index into the machine's rounds, oldest first.</summary>
    public int Page { get; private set; }

    /// <summary>The spin of the round shown.</summary>
    public int SpinIndex { get; private set; }

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>True while the newest round, still under way, is left out.</summary>
    public bool HidesNewest { get; private set; }

    private int ShownCount(int count) => HidesNewest ? Math.Max(0, count - 1) : count;

    /// <summary>
    /// Opens on the newest round of <paramref name="machine"/>. A round still under way (reels running, a
    /// win not yet taken) is left out when <paramref name="withRoundUnderWay"/> is false: the page would
    /// tell the outcome before the reels do.
    /// </summary>
    public void Open(RecordedMachine machine, bool withRoundUnderWay = true)
    {
        Machine = machine;
        var count = PlayRecords.Of(machine).Count;
        HidesNewest = !withRoundUnderWay && PlayRecords.OpenRound(machine) is not null;
        Page = Math.Max(0, ShownCount(count) - 1);
        SpinIndex = 0;
        Node.Show();
        Render();
    }

    public void Close() => Node.Hide();

    /// <summary>The older round.</summary>
    public void PreviousRound() => ShowPage(Page - 1);

    /// <summary>The newer round.</summary>
    public void NextRound() => ShowPage(Page + 1);

    public void PreviousSpin() => ShowSpin(SpinIndex - 1);

    public void NextSpin() => ShowSpin(SpinIndex + 1);

    /// <summary>The lobby's switch: the other machine's newest round.</summary>
    public void OtherMachine() => Open(Machine == RecordedMachine.Main ? RecordedMachine.Second : RecordedMachine.Main);

    private void ShowPage(int page)
    {
        var count = ShownCount(PlayRecords.Of(Machine).Count);
        if (count == 0 || page < 0 || page >= count)
        {
            return;
        }

        Page = page;
        SpinIndex = 0;
        Render();
    }

    private void ShowSpin(int spin)
    {
        var rounds = PlayRecords.Of(Machine).Rounds;
        if (Page >= ShownCount(rounds.Count) || spin < 0 || spin >= rounds[Page].Spins.Count)
        {
            return;
        }

        SpinIndex = spin;
        Render();
    }

    /// <summary>Fills the page from the records.</summary>
    public void Render()
    {
        var rounds = PlayRecords.Of(Machine).Rounds;
        Texts = new RecallTexts(State.BvData.LanguageMode == 1);
        Txt_Title.Text = Texts.Title;
        Txt_Close.Text = Texts.Close;
        Txt_Machine.Text = Texts.Machine(Machine);
        if (BTN_Machine != null)
        {
            BTN_Machine.Node.Get<TextElement>("Text")!.Text = Texts.Machine(Machine == RecordedMachine.Main ? RecordedMachine.Second : RecordedMachine.Main) + " ⇆";
        }

        var shown = ShownCount(rounds.Count);
        if (shown == 0)
        {
            Txt_Page.Text = RecallTexts.RecallMark;
            Txt_Started.Text = Texts.NoRounds;
            Txt_Spin.Text = string.Empty;
            Round.Hide();
            foreach (var row in Txt_Rows)
            {
                row.Text = string.Empty;
            }

            return;
        }

        Page = Math.Clamp(Page, 0, shown - 1);
        var round = rounds[Page];
        Round.Show();
        Txt_Page.Text = Texts.Page(Page + 1, shown);
        Txt_Started.Text = Texts.Started(round.StartedAt);
        var spin = round.Spins.Count > 0 ? round.Spins[Math.Clamp(SpinIndex, 0, round.Spins.Count - 1)] : null;
        Txt_Spin.Text = spin is null ? string.Empty : Texts.Spin(SpinIndex + 1, round.Spins.Count, spin.Kind);
        ShowFrame(spin);
        ShowCards(round);

        rows.Clear();
        Texts.Rows(round, spin, rows);
        for (var i = 0; i < Txt_Rows.Length; i++)
        {
            Txt_Rows[i].Text = i < rows.Count ? rows[i] : string.Empty;
        }
    }

    private void ShowFrame(RecordedSpin? spin)
    {
        Span<bool> lit = stackalloc bool[9];
        for (var line = 0; line < Img_Line.Length; line++)
        {
            var paid = spin is not null && spin.LinePaid(line);
            Img_Line[line].Node.SetActive(paid);
            if (paid)
            {
                foreach (var cell in LineCells[line])
                {
                    lit[cell] = true;
                }
            }
        }

        for (var cell = 0; cell < Img_Cells.Length; cell++)
        {
            var allNine = spin is not null && spin.AllNineCode != 0;
            var on = lit[cell] || allNine;
            var symbol = spin?.Frame[cell] ?? 10;
            var index = (2 * symbol) + (on ? 1 : 0);
            Img_Cells[cell].Sprite = index < Symbols.Length ? Symbols[index] : Sprite.None;
            Img_WinBox[cell].Node.SetActive(on);
        }
    }

    private void ShowCards(RoundRecord round)
    {
        for (var i = 0; i < Img_Cards.Length; i++)
        {
            var shown = i < round.DoubleUpGuesses.Count;
            Img_Cards[i].Node.SetActive(shown);
            Txt_Guesses[i].Node.SetActive(shown);
            if (shown)
            {
                var guess = round.DoubleUpGuesses[i];
                Img_Cards[i].Sprite = guess.Card >= 1 && guess.Card <= Cards.Length ? Cards[guess.Card - 1] : Sprite.None;
                Txt_Guesses[i].Text = Texts.Guess(guess);
            }
        }
    }
}
