using Brivane.Machine;
using Brivane.Platform.Runtime;

namespace Brivane.DoubleUp;

public sealed partial class Tbv_Compare
{
    /// <summary>The alpha of a dimmed button's label.</summary>
    public const float DimmedLabelAlpha = 0.16f;

    /// <summary>The opening: a fresh shuffle, five cards face down, the strip of deck positions 9 to 5.</summary>
    public void SetIni()
    {
        Node.Show();
        RandomCard();
        foreach (var card in NewCard)
        {
            card.Node.Show();
            card.Sprite = Spr_CardBG;
        }

        PassLV = 0;
        Show_OldCard(9);
        Txt_WinTip01.Node.Hide();
        Txt_WinScore.SetNumber(Tbv_Data.WinScoreNum);
        Txt_WinScore01.SetNumber(Tbv_Data.WinScoreNum);
        ChangePlayFlow(PA_Wait);
        SetBtn(BTN_Compare, true);
        BTN_Score.Node.Show();
        SetBtn(BTN_Score, true);
        SetBtn(BTN_Big, false);
        SetBtn(BTN_Small, false);
        BTN_Exit.Node.Hide();
        Cmp_WinRate = 1;
        Sound_Audio.Stop();
        Sound_Audio.Clip = SoundClip.None;
    }

    /// <summary>Compare: the next card may be guessed.</summary>
    public void Fun_GoCompare()
    {
        if (Play_PA != PA_Wait)
        {
            return;
        }

        ChangePlayFlow(PA_Compare);
        SetBtn(BTN_Compare, false);
        SetBtn(BTN_Score, false);
        SetBtn(BTN_Big, true);
        SetBtn(BTN_Small, true);
        Sound_Audio.PlayOnce(Cmp_Btn);
    }

    public void Fun_BTN_Big() => Guess(big: true);

    public void Fun_BTN_Small() => Guess(big: false);

    /// <summary>Score and Exit: leave with the multiplier reached; the play screen takes it from "PA_Exit".</summary>
    public void Fun_BTN_ExitScore()
    {
        ChangePlayFlow(PA_Exit);
        Node.Hide();
    }

    /// <summary>
    /// One blink step of the result word: false while steps are left (the word's visibility flips), true
    /// on the step after the last one (the word stays shown).
    /// </summary>
    public bool Show_WinLose()
    {
        DelayTime_0();
        if (s_cnt <= 0)
        {
            Txt_WinTip01.Node.Show();
            return true;
        }

        Txt_WinTip01.Node.SetActive(!Txt_WinTip01.Node.ActiveSelf);
        s_cnt -= 1;
        return false;
    }

    /// <summary>After a correct guess with guesses left: the ladder's multiplier is taken, a card leaves the stack.</summary>
    public void Show_NextPlay()
    {
        Cmp_WinRate = WinRate[PassLV - 1];
        NewCard[0].Sprite = Spr_CardBG;
        NewCard[PassLV].Node.Hide();
        Show_OldCard(9 - PassLV);
        SetBtn(BTN_Compare, true);
        SetBtn(BTN_Score, true);
        SetBtn(BTN_Big, false);
        SetBtn(BTN_Small, false);
    }

    /// <summary>Enables or dims a button: its "Text" label keeps its colour at full alpha or at <see cref="DimmedLabelAlpha"/>.</summary>
    public static void SetBtn(Button button, bool on)
    {
        var label = button.Node.Get<TextElement>("Text");
        if (label != null)
        {
            label.Color = label.Color.WithAlpha(on ? 1f : DimmedLabelAlpha);
        }

        button.Interactable = on;
    }

    /// <summary>The strip shows the faces of deck positions <paramref name="start"/> down to start − 4.</summary>
    public void Show_OldCard(int start)
    {
        for (var i = 0; i < OldCard.Length; i++)
        {
            OldCard[i].Sprite = Face(AllPa[start - i]);
        }
    }

    /// <summary>Guess k of the opening (k = <see cref="PassLV"/>, 0 to 4) is judged on deck position 4 − k.</summary>
    private void Guess(bool big)
    {
        if (Play_PA != PA_Compare)
        {
            return;
        }

        var card = AllPa[4 - PassLV];
        NewCard[0].Sprite = Face(card);
        Txt_WinTip01.Node.Show();
        PassLV += 1;
        s_cnt = BlinkSteps;
        Txt_NowLevel.Text = LevelCaption(PassLV);
        Recall.RoundRecorder.DoubleUpGuess(card.Num, big, Wins(card, big));
        if (Wins(card, big))
        {
            ChangePlayFlow(PA_Win);
            Txt_WinScore.SetNumber(WinRate[PassLV - 1] * Tbv_Data.WinScoreNum);
            Txt_WinTip01.Text = WinWord;
            Sound_Audio.PlayOnce(Cmp_Win);
        }
        else
        {
            ChangePlayFlow(PA_Lose);
            Txt_WinTip01.Text = LoseWord;
            Txt_WinScore.SetNumber(0);
            Sound_Audio.PlayOnce(Cmp_Lose);
        }

        DelayTime_0();
        SetBtn(BTN_Big, false);
        SetBtn(BTN_Small, false);
    }

    /// <summary>A correct guess's blink has ended: the next guess, or after the fifth only Score.</summary>
    private void EndOfWin()
    {
        if (PassLV < MaxLevel)
        {
            ChangePlayFlow(PA_Wait);
            Show_NextPlay();
        }
        else
        {
            ChangePlayFlow(PA_Over);
            Cmp_WinRate = WinRate[MaxLevel - 1];
            SetBtn(BTN_Score, true);
        }
    }

    /// <summary>A wrong guess's blink has ended: only Exit is left, and the win is lost.</summary>
    private void EndOfLoss()
    {
        ChangePlayFlow(PA_Over);
        BTN_Score.Node.Hide();
        BTN_Exit.Node.Show();
        Cmp_WinRate = 0;
    }

    private Sprite Face(in CARDINFO card) => Spr_Card[card.Num - 1];
}
