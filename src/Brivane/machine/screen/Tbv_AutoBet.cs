using Brivane.Shell;

namespace Brivane.Machine.Screen;

/// <summary>
/// Press-and-hold on a bet button: while the pointer (or a bound key) holds it, the bet rises again and
/// again, slowly at first and then faster. The press itself adds nothing; the button's click adds its own step.
/// </summary>
public sealed class Tbv_AutoBet : ScreenComponent
{
    /// <summary>Repeats done since the press.</summary>
    public int BTN_DownCnt;

    /// <summary>The button's colour: 1 red, 2 blue.</summary>
    public int BTN_Num;

    /// <summary>The main machine's screen whose bet of <see cref="BTN_Num"/> each repeat raises; none on another screen's button.</summary>
    public Cs_PlayBrivane? Cs_Play;

    /// <summary>What each repeat does on another screen's button; when unset, <see cref="Cs_Play"/>'s bet of <see cref="BTN_Num"/>.</summary>
    public Action? Repeat;

    /// <summary>The pointer is held on the button.</summary>
    public bool IsDown;

    /// <summary>The current repeat interval in seconds.</summary>
    public float ck_time = 0.25f;

    /// <summary>First repeats, then faster after the sixth and faster still after the tenth.</summary>
    private const float FirstInterval = 0.2f, SecondInterval = 0.1f, LastInterval = 0.05f;

    public bool DelayTime_Chk(float t) => DelayTime_Ck(t);

    public void DelayTime_Zero() => DelayTime_0();

    /// <summary>The pointer went down on the button.</summary>
    public void PointerDown()
    {
        IsDown = true;
        DelayTime_Zero();
        BTN_DownCnt = 0;
        ck_time = FirstInterval;
    }

    /// <summary>The pointer was released (wherever it is now).</summary>
    public void PointerUp() => IsDown = false;

    protected override void OnFrame()
    {
        if (!IsDown || !DelayTime_Chk(ck_time))
        {
            return;
        }

        DelayTime_Zero();
        BTN_DownCnt++;
        if (Repeat != null)
        {
            Repeat();
        }
        else
        {
            Cs_Play?.Do_Btn_Bet(BTN_Num);
        }

        if (BTN_DownCnt >= 6)
        {
            ck_time = BTN_DownCnt > 10 ? LastInterval : SecondInterval;
        }
    }
}
