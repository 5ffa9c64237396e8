
namespace Brivane.Machine.Screen;

/// <summary>The fixed-step motion of the reel window: flashing, then the fast or slow step of its state.</summary>
public sealed partial class Cs_RollBv
{
    protected override void OnFixedStep()
    {
        shownBefore = shown;
        if (IsWin && Now > NowTimer + FlashSeconds)
        {
            _show = !_show;
            NowTimer = Now;
            Roll_Img[1].Sprite = Picture((2 * Roll_Type) + (_show ? 1 : 0));
        }

        switch (Roll_Pa)
        {
            case Roll_0:
                FastStep(null, Roll_1);
                break;
            case Roll_1:
                SlowStep(null, Roll_OK);
                break;
            case Bonus01_Roll_0:
                FastStep(Bonus01_F, Bonus01_Roll_1);
                break;
            case Bonus01_Roll_1:
                SlowStep(Bonus01_F, Bonus01_Roll_OK);
                break;
            case Bonus02_Roll_0:
                FastStep(Bonus02_F, Bonus02_Roll_1);
                break;
            case Bonus02_Roll_1:
                SlowStep(Bonus02_F, Bonus02_Roll_OK);
                break;
        }

        shown = ShownOffset();
    }

    /// <summary>Moves 24 down; at each wrap a new symbol enters on top, the landing symbol at the last one.</summary>
    private void FastStep(int[]? symbols, string slowState)
    {
        offset -= FastMove;
        if (offset >= RestOffset)
        {
            return;
        }

        Wrap();
        var drawn = DrawSymbol(symbols);
        Roll_Cnt -= 1;
        if (Roll_Cnt != 0)
        {
            Roll_Img[0].Sprite = Plain(drawn);
        }
        else
        {
            Roll_Img[0].Sprite = Plain(Roll_Type);
            Roll_Cnt1 = 2;
            Roll_Pa = slowState;
        }
    }

    /// <summary>Moves 6 down; the second arrival at rest lands with the landing symbol in the window.</summary>
    private void SlowStep(int[]? symbols, string landedState)
    {
        offset -= SlowMove;
        if (offset != RestOffset)
        {
            return;
        }

        Roll_Cnt1 -= 1;
        if (Roll_Cnt1 != 0)
        {
            Wrap();
            Roll_Img[0].Sprite = Plain(DrawSymbol(symbols));
        }
        else
        {
            Roll_Pa = landedState;
            Roll_Ok = true;
        }
    }

    /// <summary>Back to offset 0 with every picture one image down, which shows what the rest offset showed.</summary>
    private void Wrap()
    {
        offset = 0f;
        Roll_Img[3].Sprite = Roll_Img[2].Sprite;
        Roll_Img[2].Sprite = Roll_Img[1].Sprite;
        Roll_Img[1].Sprite = Roll_Img[0].Sprite;
    }

    private int DrawSymbol(int[]? symbols) =>
        symbols == null ? Pictures.Range(0, 9) : symbols[Pictures.Range(0, 8)];
}
