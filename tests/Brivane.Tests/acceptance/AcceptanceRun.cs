using System.Text.RegularExpressions;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// One play-through of the game in a real window, by keys and held clicks from outside the process: the
/// loading screen, the wheel, the main machine (bets, spins to a win, one double-up guess, auto-play with
/// the spin mission's advertisement, the pay table, the exit question and the summary), the second machine
/// (a raised stake and a spin), free coins for a rewarded advertisement, and quitting through the question.
/// Every step waits for the game's own log line and compares the window with its reference picture.
/// </summary>
public sealed class AcceptanceRun(GameUnderTest game, ReferenceScreens screens)
{
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(15), Long = TimeSpan.FromSeconds(40);

    /// <summary>The demo banner at the bottom of every screen.</summary>
    private static readonly Mask Banner = new(0f, 1180f, 720f, 100f);

    /// <summary>The main machine's reel window with its win lines, and the tip above it that blinks.</summary>
    private static readonly Mask MainReels = new(100f, 270f, 520f, 560f);

    private static readonly Mask SecondReels = new(60f, 250f, 600f, 580f);

    /// <summary>An advertisement card's progress bar and count-down.</summary>
    private static readonly Mask AdProgress = new(0f, 900f, 720f, 140f);

    private static readonly Mask[] Still = [Banner];

    /// <summary>The tickets the start-up load gave, and the jackpots the second machine showed.</summary>
    public long StartTickets { get; private set; }

    public long StartCoins { get; private set; }

    public (long All, long Red, long Blue) Jackpots { get; private set; }

    public int WheelSpins { get; private set; }

    public void Play()
    {
        var startup = game.WaitForLog(@"Start-up load: (\d+) coins, (\d+) tickets", Long);
        StartCoins = long.Parse(startup.Groups[1].Value);
        StartTickets = long.Parse(startup.Groups[2].Value);
        Wheel();
        MainMachine();
        SecondMachine();
        FreeCoins();
        Quit();
    }

    private void Wheel()
    {
        // The start-up advertisement may come before the lobby and its wheel.
        var first = game.WaitForLog(@"Showing app open ad\.|Lucky Bonus Game: Pa_Ini-->Pa_Play", Long);
        if (first.Value.StartsWith("Showing", StringComparison.Ordinal))
        {
            CloseAd("App open ad full screen content closed");
            game.WaitForLog(@"Lucky Bonus Game: Pa_Ini-->Pa_Play", Short);
        }

        screens.Expect("wheel", Still, Short, readme: "wheel");
        game.Key("space");
        game.WaitForLog(@"Lucky Bonus Game: Pa_Play-->Pa_Roll", Short);
        WheelSpins++;
        game.WaitForLog(@"Lucky Bonus Game: Pa_Add-->Pa_Play", Long);
        screens.Expect("wheel-won", Still, Short);
        game.Key("Escape");
        game.WaitForLog(@"Lucky Bonus Game: Pa_Play-->Pa_Exit", Short);
        screens.Expect("lobby", Still, Short, readme: "lobby");
    }

    private void MainMachine()
    {
        // The machine's card is clicked with the mouse.
        game.Click(360f, 440f);
        game.WaitForLog(@"Tbv_PlayBV: PA_InitGame-->PA_PlayGame", Short);
        screens.Expect("main-machine", Still, Short);

        // Both bets raised, by the red button's click and by keys, then one lowered.
        game.Click(180f, 937f);
        game.Key("r");
        game.Key("b");
        game.Key("b");
        game.Key("shift+b");
        screens.Expect("main-bets", Still, Short);

        SpinUntilWin();
        DoubleUp();
        AutoPlay();
        PayTable();

        game.Key("Escape");
        screens.Expect("main-exit-question", [Banner, MainReels], Short);
        game.Key("Return");
        game.WaitForLog(@"Tbv_PlayBV: PA_Compare-->PA_GoLobby|Tbv_PlayBV: \w+-->PA_GoLobby", Short);
        screens.Expect("main-summary", [Banner, MainReels], Short, readme: "summary");
        game.Key("Return");
        LeaveToLobby("Tbv_PlayBV");
        screens.Expect("lobby-after-main", Still, Short);
    }

    private void SpinUntilWin()
    {
        for (var spin = 0; spin < 40; spin++)
        {
            game.Key("space");
            game.WaitForLog(@"Tbv_PlayBV: PA_PlayGame-->PA_Roll", Short);
            var landed = game.WaitForLog(@"Tbv_PlayBV: PA_Roll-->(PA_ShowWin|PA_InitGame)", Short);
            if (landed.Groups[1].Value == "PA_ShowWin")
            {
                game.WaitForLog(@"Tbv_PlayBV: PA_ShowWin-->PA_Compare", Short);
                screens.Expect("main-win", [Banner, new Mask(100f, 270f, 520f, 60f)], Short, readme: "main-machine");
                return;
            }

            EndOfRound();
        }

        throw new InvalidOperationException("no win in 40 spins");
    }

    /// <summary>After a round ends: the spin mission's advertisement and its reward when it is due.</summary>
    private void EndOfRound()
    {
        var next = game.WaitForLog(@"Tbv_PlayBV: PA_InitGame-->(PA_PlayGame|PA_Ads_Show)", Short);
        if (next.Groups[1].Value == "PA_Ads_Show")
        {
            Mission();
        }
    }

    private bool missionShot;

    /// <summary>The mission's video advertisement watched to its end, then its reward's message answered.</summary>
    private void Mission()
    {
        game.WaitForLog(@"video Ad ShowStart|Showing interstitial ad\.", Short);
        if (!missionShot)
        {
            screens.Expect("mission-ad-watched", Still, Long);
        }

        CloseAd(@"Interstitial Ad (Completed|Skipped)|HandleInterstitialClosed");
        game.WaitForLog(@"Tbv_PlayBV: PA_\w+-->PA_Ads_cnt|Tbv_PlayBV: PA_WaitAD-->", Short);
        if (!missionShot)
        {
            screens.Expect("mission-reward", [Banner, MainReels], Short);
            missionShot = true;
        }

        game.Key("Return");
        game.WaitForLog(@"Tbv_PlayBV: PA_Ads_Wait01-->PA_PlayGame", Short);
    }

    private void DoubleUp()
    {
        game.Key("d");
        game.WaitForLog(@"Tbv_Compare: PA_Init-->PA_Wait", Short);
        screens.Expect("double-up", Still, Short, readme: "double-up");
        game.Key("Return");
        game.WaitForLog(@"Tbv_Compare: PA_Wait-->PA_Compare", Short);
        game.Key("Up");
        var outcome = game.WaitForLog(@"Tbv_Compare: PA_Compare-->(\w+)", Short);
        game.WaitForLog(@"Tbv_Compare: PA_(Win|Lose)-->\w+", Short);
        screens.Expect("double-up-" + (outcome.Groups[1].Value == "PA_Win" ? "won" : "lost"), Still, Short);
        game.Key("space");
        game.WaitForLog(@"Tbv_Compare: \w+-->PA_Exit", Short);
        EndOfRound();
    }

    /// <summary>Auto-play on for four rounds (the mission comes every second round), then off once a round has ended.</summary>
    private void AutoPlay()
    {
        game.Key("a");
        for (var round = 0; round < 4; round++)
        {
            game.WaitForLog(@"Tbv_PlayBV: PA_PlayGame-->PA_Roll", Short);
            var landed = game.WaitForLog(@"Tbv_PlayBV: PA_Roll-->(PA_ShowWin|PA_InitGame)", Short);
            if (round == 1)
            {
                screens.Expect("auto-play", [Banner, MainReels, new Mask(0f, 80f, 720f, 100f)], Long);
            }

            if (landed.Groups[1].Value == "PA_ShowWin")
            {
                game.WaitForLog(@"Tbv_PlayBV: PA_AddCoin-->", Long);
            }

            EndOfRound();
        }

        // Off between rounds (the next spin starts 1.5 s after a round ends), then quiet for 2.5 s; a spin that
        // started before the key was read ends its round first.
        game.Key("a");
        while (true)
        {
            var count = -1;
            var quiet = System.Diagnostics.Stopwatch.StartNew();
            GameUnderTest.Poll(() =>
            {
                var now = game.LogLines().Count(line => line.Contains("Tbv_PlayBV: ", StringComparison.Ordinal));
                if (now != count)
                {
                    count = now;
                    quiet.Restart();
                }

                return quiet.Elapsed > TimeSpan.FromSeconds(2.5);
            }, Long, "auto-play to stop");
            var last = game.LogLines().Last(line => line.Contains("Tbv_PlayBV: ", StringComparison.Ordinal));
            if (last.EndsWith("-->PA_PlayGame", StringComparison.Ordinal))
            {
                return;
            }

            if (last.EndsWith("PA_InitGame-->PA_Ads_Show", StringComparison.Ordinal))
            {
                Mission();
                return;
            }

            throw new InvalidOperationException("auto-play stopped in the middle of a round: " + last);
        }
    }

    private void PayTable()
    {
        game.Key("p");
        screens.Expect("pay-table-1", Still, Short, readme: "pay-table");
        game.Key("Right");
        screens.Expect("pay-table-2", Still, Short);
        game.Key("Right");
        screens.Expect("pay-table-3", Still, Short);
        game.Key("Escape");
        screens.Expect("pay-table-closed", [Banner, MainReels], Short);
    }

    private void SecondMachine()
    {
        game.Click(360f, 700f);
        var jackpots = game.WaitForLog(@"Lmn jackpots: all (\d+), 777 red (\d+), 777 blue (\d+)", Short);
        Jackpots = (long.Parse(jackpots.Groups[1].Value), long.Parse(jackpots.Groups[2].Value), long.Parse(jackpots.Groups[3].Value));
        game.WaitForLog(@"Lmn_PlayLmn: PA_InitGame-->PA_PlayGame", Short);
        screens.Expect("second-machine", Still, Short, readme: "second-machine");
        game.Key("Up");
        screens.Expect("second-stake", Still, Short);
        game.Key("space");
        game.WaitForLog(@"Lmn_PlayLmn: PA_PlayGame-->PA_Roll", Short);
        game.WaitForLog(@"Lmn_PlayLmn: \w+-->PA_PlayGame", Long);
        screens.Expect("second-spun", [Banner, new Mask(0f, 250f, 720f, 70f)], Short);
        game.Key("Escape");
        screens.Expect("second-exit-question", [Banner, SecondReels], Short);
        game.Key("Return");
        game.WaitForLog(@"Lmn_PlayLmn: \w+-->PA_GoLobby", Short);
        screens.Expect("second-summary", [Banner, SecondReels], Short);
        game.Key("Return");
        LeaveToLobby("Lmn_PlayLmn");
        screens.Expect("lobby-after-second", Still, Short);
    }

    private void FreeCoins()
    {
        game.Key("c");
        game.WaitForLog(@"rewardedVideo Ad ShowStart", Short);

        // Watched to its end: the card says the reward is earned.
        screens.Expect("free-coins-ad-watched", Still, Long);
        CloseAd(@"rewardedVideo Ad Completed");
        screens.Expect("free-coins-reward", Still, Short);
        game.Key("Return");
        screens.Expect("lobby-end", Still, Short);
    }

    private void Quit()
    {
        game.Key("Escape");
        screens.Expect("quit-question", Still, Short);
        game.Key("Return");
        game.WaitForExit(Long);
    }

    /// <summary>After a summary: the interstitial the machine may show on the way out, then the lobby.</summary>
    private void LeaveToLobby(string machine)
    {
        var next = game.WaitForLog(@"AdmobInfo\.IsAdInterstitial:(Yes|No)", Long);
        game.WaitForLog($@"{machine}: Pa_GoLobby02-->ExitGame", Short);
        if (next.Groups[1].Value == "Yes")
        {
            var shown = game.WaitForLog(@"Showing interstitial ad\.|video Ad ShowStart", Short);
            CloseAd(shown.Value.StartsWith("Showing", StringComparison.Ordinal) ? "HandleInterstitialClosed event received" : @"Interstitial Ad (Completed|Skipped)");
        }
    }

    /// <summary>Presses Escape on the card (its close button shows after the skip time) until <paramref name="closed"/> is logged.</summary>
    private void CloseAd(string closed)
    {
        var regex = new Regex(closed, RegexOptions.CultureInvariant);
        GameUnderTest.Poll(() =>
        {
            if (game.LoggedSinceMark(closed))
            {
                game.WaitForLog(closed, Short);
                return true;
            }

            game.Key("Escape");
            Thread.Sleep(600);
            return false;
        }, Long, $"the advertisement to close (/{regex}/)");
    }
}
