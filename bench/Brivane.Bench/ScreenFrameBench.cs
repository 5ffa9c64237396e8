using BenchmarkDotNet.Attributes;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Recall;
using Brivane.SecondMachine;
using Brivane.SecondMachine.Screen;
using Brivane.State;
using Brivane.Templates;

namespace Brivane.Bench;

/// <summary>
/// One frame of each screen as the desktop game runs it, headless: the lobby, the wheel over it, and
/// each machine idle and spinning (the main machine in auto-play, the second one spun again as soon as it
/// is idle). The log takes every line and the play records are attached, so the lines, the recall and
/// the statistics are built as in the window. The steady per-frame path must not allocate.
/// </summary>
[MemoryDiagnoser]
public class ScreenFrameBench
{
    private Engine engine = null!;
    private FrameInput input;
    private Cs_PlayBrivane main = null!;
    private PlayLmn second = null!;
    private bool secondSpins;

    [GlobalSetup(Target = nameof(LobbyFrame))]
    public void SetupLobby()
    {
        Boot("lobby");
        // The lobby opens with the wheel over it: Esc closes it.
        engine.Step(input with { Keys = new KeyboardState(KeySet.Empty.With(Key.Escape), KeySet.Empty, KeySet.Empty.With(Key.Escape), KeySet.Empty) });
        WarmUp();
    }

    [GlobalSetup(Target = nameof(WheelFrame))]
    public void SetupWheel()
    {
        Boot("lobby");
        WarmUp();
    }

    [GlobalSetup(Target = nameof(MainIdleFrame))]
    public void SetupMainIdle() => SetupMain(autoPlay: false);

    [GlobalSetup(Target = nameof(MainSpinningFrame))]
    public void SetupMainSpinning() => SetupMain(autoPlay: true);

    [GlobalSetup(Target = nameof(SecondIdleFrame))]
    public void SetupSecondIdle() => SetupSecond(spinning: false);

    [GlobalSetup(Target = nameof(SecondSpinningFrame))]
    public void SetupSecondSpinning() => SetupSecond(spinning: true);

    /// <summary>The lobby with the wheel closed (Esc), idle.</summary>
    [Benchmark]
    public int LobbyFrame() => Step();

    /// <summary>The lobby with the wheel it opens at start, idle.</summary>
    [Benchmark]
    public int WheelFrame() => Step();

    [Benchmark]
    public int MainIdleFrame() => Step();

    /// <summary>The main machine in auto-play: spins, transfers, fever checks and bonus games with every text.</summary>
    [Benchmark]
    public int MainSpinningFrame()
    {
        KeepMainPlaying();
        return Step();
    }

    [GlobalSetup(Target = nameof(MainSpinningTenThousandFrames))]
    public void SetupMainSpinningTenThousandFrames() => SetupMain(autoPlay: true);

    /// <summary>
    /// Ten thousand frames of auto-play per operation (nearly three minutes of play): what a spin still allocates shows
    /// as bytes here, where the per-frame figure rounds it to nothing.
    /// </summary>
    [Benchmark]
    public int MainSpinningTenThousandFrames()
    {
        var drawn = 0;
        for (var i = 0; i < 10_000; i++)
        {
            drawn += MainSpinningFrame();
        }

        return drawn;
    }

    [Benchmark]
    public int SecondIdleFrame() => Step();

    [Benchmark]
    public int SecondSpinningFrame()
    {
        KeepSecondSpinning();
        return Step();
    }

    private int Step()
    {
        engine.Step(input);
        return engine.DrawList.Count;
    }

    private void SetupMain(bool autoPlay)
    {
        Boot("play-en");
        main = engine.Find<Cs_PlayBrivane>()!;
        main.Fun_BTN_BetRed();
        main.Fun_BTN_BetBlue();
        if (autoPlay)
        {
            main.Fun_MyBTN_AutoPlay();
        }

        WarmUp();
    }

    private void SetupSecond(bool spinning)
    {
        Boot("lumino-en");
        second = engine.Find<PlayLmn>()!;
        secondSpins = spinning;
        WarmUp();
    }

    private void Boot(string scene)
    {
        var prefs = new MemoryPreferenceStore();
        Services.Install(new ServiceSet { Random = new Xoshiro256Random(1), Log = BenchLog.Instance, Prefs = prefs });
        GameStatics.ResetAll();
        PlayRecords.Attach(new DiscardedDocument(), new DiscardedDocument(), BenchLog.Instance);

        // No spin mission in the way: the figure is the play itself.
        prefs.SetInt(PrefKeys.AdsCnt, int.MaxValue);
        engine = GameTemplates.Boot(new BenchBackend(), scene);
        input = new FrameInput(1.0 / 60.0, PointerState.Away, KeyboardState.None);
        engine.Step(input);
    }

    /// <summary>Past the first spins, wins, bonus banners and count texts, and the first of each effect.</summary>
    private void WarmUp()
    {
        for (var i = 0; i < 200_000; i++)
        {
            KeepMainPlaying();
            KeepSecondSpinning();
            engine.Step(input);
        }
    }

    /// <summary>A bonus game's win message waits for its OK, which the player would press; the credit never runs dry.</summary>
    private void KeepMainPlaying()
    {
        if (main is null)
        {
            return;
        }

        if (Cs_PlayBrivane.Play_PA == Cs_PlayBrivane.PA_Ads_Wait)
        {
            main.Cs_Tip.MyBTN_OK();
        }

        if (Tbv_Data.MyCoins < 100_000)
        {
            Tbv_Data.MyCoins += 1_000_000;
        }
    }

    /// <summary>A spin as soon as the machine is idle, a jackpot's message answered; the credit never runs dry.</summary>
    private void KeepSecondSpinning()
    {
        if (second is null)
        {
            return;
        }

        if (second.Tip.ActiveSelf)
        {
            second.Cs_Tip.MyBTN_OK();
        }

        if (Lmn_Data.MyCoins < 100_000)
        {
            Lmn_Data.MyCoins += 1_000_000;
        }

        if (secondSpins && PlayLmn.Play_PA == PlayLmn.PA_PlayGame)
        {
            second.Fun_BTN_SPIN();
        }
    }
}
