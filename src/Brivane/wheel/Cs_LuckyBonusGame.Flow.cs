using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Wheel;

/// <summary>The wheel's state table, its two turning phases and the count-up of the prize.</summary>
public sealed partial class Cs_LuckyBonusGame
{
    public const string Pa_Ini = "Pa_Ini";
    public const string Pa_Play = "Pa_Play";
    public const string Pa_Roll = "Pa_Roll";
    public const string Pa_Roll_1 = "Pa_Roll_1";
    public const string Pa_Roll_2 = "Pa_Roll_2";
    public const string Pa_Add = "Pa_Add";
    public const string PA_Ads = "PA_Ads";
    public const string Pa_Exit = "Pa_Exit";

    /// <summary>The dialog's mode whose GO watches an advertisement for tickets.</summary>
    public const string ShowAD = "ShowAD";

    /// <summary>The segment of a spin is drawn from this table: segment 0 has 7 entries in 22, segment 1 two, and so on.</summary>
    public static readonly int[] LandingTable = [0, 0, 3, 0, 0, 1, 2, 2, 2, 3, 2, 3, 4, 2, 4, 4, 0, 5, 5, 0, 1, 0];

    /// <summary>Full turns of the fast phase.</summary>
    public const int FastTurns = 8;

    /// <summary>Degrees a frame in the fast and the slow phase (the game runs at 60 frames a second).</summary>
    public const float FastStep = 30f, SlowStep = 6f;

    /// <summary>Degrees between two segments.</summary>
    public const float SegmentAngle = 60f;

    /// <summary>Seconds the landed prize is shown before it is counted.</summary>
    public const float PauseSeconds = 1.5f;

    private void RunState()
    {
        switch (Play_PA)
        {
            case Pa_Ini:
                ChangePlayFlow(Pa_Play);
                break;
            case Pa_Roll:
                Whell_Roll();
                break;
            case Pa_Roll_1:
                Whell_Roll_1();
                break;
            case Pa_Roll_2:
                if (DelayTime_Ck(PauseSeconds))
                {
                    ChangePlayFlow(Pa_Add);
                }

                break;
            case Pa_Add:
                if (AddScore())
                {
                    ChangePlayFlow(Pa_Play);
                    MyBTN_Spin.Interactable = true;
                    Txt_WinScore.Text = string.Empty;
                }

                break;
            case PA_Ads:
                Fun_MyBTN_Ads();
                ChangePlayFlow(Pa_Play);
                break;
        }
    }

    /// <summary>Draws the segment (before the wheel moves) and starts the fast phase.</summary>
    private void StartSpin()
    {
        Roll01_cnt = 0;
        Roll_Type = LandingTable[Services.Random.Range(0, LandingTable.Length)];
        ChangePlayFlow(Pa_Roll);
        MyBTN_Spin.Interactable = false;
        Roll_Audio.PlayOnce(RollRuning);
    }

    /// <summary>One frame of the fast phase: 30° clockwise; eight full turns, then the slow phase.</summary>
    public void Whell_Roll()
    {
        z -= FastStep;
        if (z <= -360f)
        {
            z = 0f;
            Roll01_cnt++;
        }

        rc.LocalRotation = z;
        if (Roll01_cnt == FastTurns)
        {
            ChangePlayFlow(Pa_Roll_1);
        }
    }

    /// <summary>One frame of the slow phase: 6° clockwise until segment <see cref="Roll_Type"/> is under the pointer.</summary>
    public void Whell_Roll_1()
    {
        z -= SlowStep;
        if (z <= -SegmentAngle * Roll_Type)
        {
            ChangePlayFlow(Pa_Roll_2);
            WicScore = NeedAddScore = Bonus_Score[Roll_Type];
            Txt_WinScore.SetNumber(WicScore, NumberStyle.Plain, "+ ");
            Services.Log.Info("Win Bonus:" + WicScore);
            DelayTime_0();
            MyBTN_Spin.Interactable = false;
            Roll_Audio.PlayOnce(Roll_Win);
        }

        rc.LocalRotation = z;
    }

    /// <summary>One frame of the count-up; true once the whole prize is in the coins and stored.</summary>
    public bool AddScore()
    {
        if (NeedAddScore == WicScore)
        {
            Roll_Audio.Clip = AddCoin;
            Roll_Audio.Loop = true;
            Roll_Audio.Play();
        }

        Move(10000, 1000);
        Move(100, 100);
        Move(10, 10);
        Move(0, 1);
        MyCoins.SetNumber(BvData.MyCoins, NumberStyle.Grouped);
        Txt_WinScore.SetNumber(NeedAddScore, NumberStyle.Plain, "+ ");
        if (NeedAddScore > 0)
        {
            return false;
        }

        MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
        Services.Prefs.Save();
        Roll_Audio.Stop();
        return true;
    }

    /// <summary>Moves <paramref name="amount"/> coins from the prize to the player when more than <paramref name="above"/> remain.</summary>
    private void Move(int above, int amount)
    {
        if (NeedAddScore > above)
        {
            NeedAddScore -= amount;
            BvData.MyCoins = CoinCeiling.Add(BvData.MyCoins, amount);
        }
    }
}
