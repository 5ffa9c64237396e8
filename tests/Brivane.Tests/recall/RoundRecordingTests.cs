/*
 * Plays whole rounds on a real PlayScreen and checks what PlayRecords keeps of them, first in
 * memory and then in history.json and stats.json. InPlay brings a screen to PA_PlayGame with a bet
 * placed, and PlayRichRound builds on it a round with a double-up, a bonus game and a reward. The
 * file tests attach two DocumentFile objects to PlayRecords, flush or close them, and then look at
 * the folder or attach again. PlayRecords and VideoAdsInfo are static, so their state outlives the
 * objects a test creates, and the order of building the screen, attaching and playing matters.
 */
using System.Text;
using Brivane.Advertising;
using Brivane.DoubleUp;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Storage;
using Brivane.Recall;
using Brivane.State;
using Frames = Brivane.Tests.Machine.Frames;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.Platform.Logging;
using Brivane.Tests.Platform.Storage;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Recall;

/// <summary>Rounds played through the real play screen, as the records keep them and as history.json gives them back.</summary>
public sealed class RoundRecordingTests
{
    /// <summary>Three cherries on the middle row: red line 0 of type 0 (100 coins at one red level).</summary>
    private static readonly int[] CherryLine = Frames.QuietWith((0, 0), (1, 0), (2, 0));

    /// <param name="attach">Attaches the record files, after the fixture has reset every static holder.</param>
    private static PlayScreen InPlay(Action<IPreferenceStore>? store = null, Action? attach = null)
    {
        var play = new PlayScreen(store: s =>
        {
            // Set before the caller's own store action runs, so that action can override it.
            s.SetInt(PrefKeys.AdsCnt, 100);
            store?.Invoke(s);
        });
        attach?.Invoke();
        play.StepUntil(PA_PlayGame);
        // One red level and no blue gives a stake of 80 per spin; the credit figures in the tests
        // are built on that.
        play.Bet(1, 0);
        return play;
    }

    /// <summary>The double-up played for real: the guess that wins on the card the shuffle put first, then Score with the first multiplier.</summary>
    private static DoubleUpGuess DoubleUpOnce(PlayScreen play)
    {
        play.StepUntil(PA_Compare);
        play.Click(play.Screen.MyBTN_Compare);
        var compare = play.Screen.Tbv_CompareUI;
        play.Flow.StepUntilState(() => compare.Play_PA, Tbv_Compare.PA_Wait, 100);
        // The card is read before the comparison starts, so the guess can be chosen to win: a
        // cValue of 7 or more is guessed big, 6 or less small.
        var card = compare.AllPa[4];
        compare.Fun_GoCompare();
        var big = card.cValue >= 7;
        if (big)
        {
            compare.Fun_BTN_Big();
        }
        else
        {
            compare.Fun_BTN_Small();
        }

        // The compare screen has to be back in PA_Wait, with the guess settled, before the score
        // is taken.
        play.Flow.StepUntilState(() => compare.Play_PA, Tbv_Compare.PA_Wait, 1000);
        compare.Fun_BTN_ExitScore();
        return new DoubleUpGuess(card.Num, big, Won: true);
    }

    /// <summary>
    /// Puts 5 in cells 0, 1 and 2 of a nine-cell row of 10s. This is the one bonus spin that wins,
    /// and the round test expects 300 from it.
    /// </summary>
    private static int[] BonusBarRow()
    {
        var blanks = Frames.Nine(10);
        blanks[0] = blanks[1] = blanks[2] = 5;
        return blanks;
    }

    /// <summary>A round with a double-up won, bonus game I with one win, and an advertisement reward during the bonus game.</summary>
    private static (PlayScreen Play, DoubleUpGuess Guess) PlayRichRound(Action? attach = null)
    {
        var play = InPlay(s => s.SetInt(PrefKeys.TbvFever01, 1), attach);
        play.SpinTo(CherryLine);
        var guess = DoubleUpOnce(play);
        // Nine blank bonus spins and then the winning one; with the paid spin that makes the 11
        // spins expected in the record. They are queued before the bonus game is entered, because
        // it draws from this script.
        play.Script([.. MachineDraws.Bonus01Blanks(9), .. MachineDraws.Bonus01(BonusBarRow())]);
        play.StepUntil(PA_Bonus01_Play, 20_000);
        play.Frames(3);
        // The reward is raised by writing the static flow value while the bonus game is running,
        // so it falls inside this round and not after it.
        VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
        play.StepUntil(PA_Ads_Wait, 20_000);
        play.DialogOk();
        play.Frames(3);
        if (play.DialogShown)
        {
            // The reward's message waited behind the bonus game's.
            play.DialogOk();
        }

        play.StepUntil(PA_PlayGame, 20_000);
        play.Frame();
        return (play, guess);
    }

    /// <summary>
    /// Checks the record of one rich round field by field: bet and credit, then the spins, then the
    /// double-up, the bonus game and the reward.
    /// </summary>
    [Fact]
    public void A_round_with_a_double_up_a_bonus_game_and_a_reward_is_recorded_as_played()
    {
        var (play, guess) = PlayRichRound();
        var round = Assert.Single(PlayRecords.Of(RecordedMachine.Main).Rounds);

        Assert.Equal((1, 0, 80L, 10000L), (round.BetRed, round.BetBlue, round.Stake, round.CreditBefore));
        Assert.Equal(PlayScreen.Credit, round.CreditAfter);
        // In order: the stake of 80 goes out, the double-up brings 200, the bonus game 300 and the
        // reward 3000, which leaves 13420.
        Assert.Equal(10000 - 80 + 200 + 300 + 3000, round.CreditAfter);
        // Won is 500: the reward raises the credit but is not a win.
        Assert.Equal(200 + 300, round.Won);
        Assert.Equal(TestServices.ClockStart, round.StartedAt);

        Assert.Equal(11, round.Spins.Count);
        var paid = round.Spins[0];
        Assert.Equal(SpinKind.Paid, paid.Kind);
        Assert.Equal(CherryLine, paid.Frame);
        Assert.Equal([0, -1, -1, -1, -1, -1, -1, -1], paid.RedLineType);
        Assert.Equal(100L, paid.RedLinePay[0]);
        Assert.All(paid.BlueLineType, t => Assert.Equal(-1, t));
        Assert.Equal((100L, 0L, 0), (paid.Win, paid.SevensPay, paid.AllNineCode));
        Assert.All(round.Spins.Skip(1), s => Assert.Equal(SpinKind.BonusOne, s.Kind));
        Assert.Equal(300L, round.Spins[^1].Win);
        // The ten bonus spins add up to 300, which the last one has alone, so the blanks pay
        // nothing. The paid spin keeps its 100 as it was before doubling.
        Assert.Equal(300L, round.Spins.Sum(s => s.Win) - 100);

        Assert.Equal([guess], round.DoubleUpGuesses);
        // The doubling is recorded apart from the spins: a stake of 100 at rate 2 gives the 200 in
        // Won.
        Assert.Equal((100L, 2), (round.DoubleUpStake, round.DoubleUpRate));
        Assert.Equal(1, round.BonusGames);
        Assert.Equal([new RecordedReward(RewardKind.Advertisement, 3000)], round.Rewards);
        // No later spin has closed this round, so it is not in the statistics yet. The read-back
        // test depends on this value.
        Assert.False(round.CountedInStats);
        // A draw left over would mean that the bonus game ended earlier than scripted.
        Assert.Equal(0, play.Draws.Remaining);
    }

    [Fact]
    public void The_round_is_read_back_from_history_json_exactly()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var expectedGuess = string.Empty;
        // The first pair of files is closed at the end of this block, before the same paths are
        // read and opened again below.
        using (var history = new DocumentFile(folder.File(PlayRecords.HistoryFileName), log))
        using (var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log))
        {
            var (_, guess) = PlayRichRound(() => PlayRecords.Attach(history, stats, log));
            // The card depends on the shuffle, so the expected text is built from the guess that
            // was made. The boolean is spelled out because C# formats it as True or False, which
            // is not JSON.
            expectedGuess = $"\"guesses\":[{{\"card\":{guess.Card},\"big\":{(guess.Big ? "true" : "false")},\"won\":true}}]";
            // SaveHistory comes before Flush, so that the bytes read below include the round that
            // is still open.
            PlayRecords.SaveHistory();
            history.Flush();
        }

        var written = File.ReadAllBytes(folder.File(PlayRecords.HistoryFileName));
        // PlayRecords still holds the played round here, so the snapshot is taken before the
        // second Attach. The single round found after it shows that loading replaces the rounds in
        // memory and does not add to them.
        var before = Snapshot(PlayRecords.Of(RecordedMachine.Main).Newest!);

        using (var history = new DocumentFile(folder.File(PlayRecords.HistoryFileName), log))
        using (var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log))
        {
            PlayRecords.Attach(history, stats, log);
            var round = Assert.Single(PlayRecords.Of(RecordedMachine.Main).Rounds);

            // Read back as played; a round a previous run left open is counted once, at the load.
            Assert.Equal(before.Replace("\"counted\":false", "\"counted\":true"), Snapshot(round));
            Assert.True(round.CountedInStats);
            // The count made at the load goes into the all-time figures and not into the session.
            // It is 1 because the ten bonus spins are not paid spins.
            Assert.Equal(1, PlayRecords.AllTime[0].PaidSpins);
            Assert.Equal(0, PlayRecords.Session[0].PaidSpins);
            Assert.Empty(log.Errors);
        }

        Assert.Contains(expectedGuess, Encoding.UTF8.GetString(written));
    }

    [Fact]
    public void Each_machine_keeps_its_last_ten_rounds_oldest_first()
    {
        var play = InPlay();
        for (var i = 0; i < 12; i++)
        {
            play.SpinTo(Frames.Quiet);
            play.StepUntil(PA_PlayGame);
        }

        var rounds = PlayRecords.Of(RecordedMachine.Main).Rounds;
        Assert.Equal(RoundHistory.Capacity, rounds.Count);
        // Round i starts with 10000 - 80 × i. Of i = 0 to 11 the first two drop out, so the
        // credits run from 9840 (i = 2) down to 9120 (i = 11).
        Assert.Equal(Enumerable.Range(2, 10).Select(i => 10000L - (80 * i)), rounds.Select(r => r.CreditBefore));
        Assert.Equal(PlayScreen.Credit, rounds[^1].CreditAfter);
        Assert.Empty(PlayRecords.Of(RecordedMachine.Second).Rounds);
        // Twelve rounds were played but 11 are counted: a round is counted when the next one
        // starts, and the twelfth is still open.
        Assert.Equal(11, PlayRecords.Session[0].PaidSpins);
    }

    [Fact]
    public void A_file_with_more_than_ten_rounds_keeps_the_newest_ten()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // The credit serves as a serial number: rounds 0 to 12 are written oldest first, so 0, 1
        // and 2 must be dropped and 3 to 12 kept.
        var rounds = string.Join(",", Enumerable.Range(0, 13).Select(i => RoundJson(creditBefore: i)));
        File.WriteAllText(folder.File(PlayRecords.HistoryFileName), $"{{\"version\":1,\"machines\":{{\"main\":[{rounds}],\"second\":[]}}}}");
        using var history = new DocumentFile(folder.File(PlayRecords.HistoryFileName), log);
        using var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log);
        PlayRecords.Attach(history, stats, log);

        Assert.Equal(Enumerable.Range(3, 10).Select(i => (long)i), PlayRecords.Of(RecordedMachine.Main).Rounds.Select(r => r.CreditBefore));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The last four cases break one detail of a sound round with Replace, which returns the text
    /// unchanged if it finds nothing. The search texts must therefore match RoundJson to the
    /// letter, or the case loads as a sound file and the test fails.
    /// </summary>
    public static TheoryData<string, string> DamagedHistories => new()
    {
        { "not JSON", "{\"version\":1,\"machines\":{\"main\":[" },
        { "another version", "{\"version\":7,\"machines\":{}}" },
        { "a frame of eight cells", "{\"version\":1,\"machines\":{\"main\":[" + RoundJson(0).Replace("\"frame\":[0,0,0,0,0,0,0,0,0]", "\"frame\":[0,0,0,0,0,0,0,0]") + "]}}" },
        { "an unknown spin kind", "{\"version\":1,\"machines\":{\"main\":[" + RoundJson(0).Replace("\"paid\"", "\"gift\"") + "]}}" },
        { "a text where a number belongs", "{\"version\":1,\"machines\":{\"main\":[" + RoundJson(0).Replace("\"stake\":80", "\"stake\":\"80\"") + "]}}" },
        { "a round without its credit", "{\"version\":1,\"machines\":{\"main\":[" + RoundJson(0).Replace("\"creditAfter\":0,", string.Empty) + "]}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedHistories))]
    public void A_damaged_history_is_kept_aside_and_a_new_one_is_started(string fault, string content)
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var path = folder.File(PlayRecords.HistoryFileName);
        File.WriteAllText(path, content);
        // The fault text labels the case and plays no part in the check.
        Assert.NotEmpty(fault);
        using (var history = new DocumentFile(path, log))
        using (var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log))
        {
            var play = InPlay(attach: () => PlayRecords.Attach(history, stats, log));
            Assert.Empty(PlayRecords.Of(RecordedMachine.Main).Rounds);
            // Damage does not stop the game: Attach returns, the records are empty and the log
            // holds one error that names the file kept aside.
            var error = Assert.Single(log.Errors);
            Assert.StartsWith("history.json is damaged (", error);
            Assert.Contains("kept aside as history.json.damaged-", error);

            // Play goes on after the damage, to show that a new history is written under the old
            // name.
            play.SpinTo(Frames.Quiet);
            play.StepUntil(PA_PlayGame);
            play.Frame();
            history.Flush();
        }

        // The end of the name varies, so the file is found by its prefix. Its text must equal what
        // was written at the start, because the damaged data is moved and not altered.
        var aside = Assert.Single(folder.Names(), n => n.StartsWith("history.json.damaged-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        Assert.Contains("\"creditBefore\":10000", File.ReadAllText(path));
    }

    [Fact]
    public void Missing_files_start_empty_records_without_an_error()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using var history = new DocumentFile(folder.File(PlayRecords.HistoryFileName), log);
        using var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log);
        PlayRecords.Attach(history, stats, log);

        Assert.Empty(PlayRecords.Of(RecordedMachine.Main).Rounds);
        Assert.Equal(0, PlayRecords.AllTime[0].PaidSpins);
        Assert.Empty(log.Errors);
        // Attaching by itself writes nothing: the folder is still empty while both files are open.
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void A_damaged_stats_file_is_kept_aside_and_counting_starts_again()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // This is well-formed JSON with a version that history.json also uses, so the refusal has
        // to come from the entry itself, with its negative seconds.
        File.WriteAllText(folder.File(PlayRecords.StatsFileName), "{\"version\":1,\"machines\":{\"main\":{\"seconds\":-1}}}");
        using (var history = new DocumentFile(folder.File(PlayRecords.HistoryFileName), log))
        using (var stats = new DocumentFile(folder.File(PlayRecords.StatsFileName), log))
        {
            var play = InPlay(attach: () => PlayRecords.Attach(history, stats, log));
            Assert.StartsWith("stats.json is damaged (", Assert.Single(log.Errors));
            play.SpinTo(Frames.Quiet);
            play.StepUntil(PA_PlayGame);
            // The second spin closes the first round and so counts it; the second round is still
            // open at the flush, hence 1 and not 2 in the file.
            play.SpinTo(Frames.Quiet);
            stats.Flush();
        }

        Assert.Contains("\"paidSpins\":1,", File.ReadAllText(folder.File(PlayRecords.StatsFileName)));
        Assert.Single(folder.Names(), n => n.StartsWith("stats.json.damaged-", StringComparison.Ordinal));
    }

    /// <summary>Everything the round holds, as history.json writes it.</summary>
    private static string Snapshot(RoundRecord round)
    {
        using var bytes = new MemoryStream();
        // The JSON writer buffers its output, so it is disposed before the bytes are taken;
        // otherwise the end of the text could be missing.
        using (var json = new System.Text.Json.Utf8JsonWriter(bytes))
        {
            HistoryJson.WriteRound(json, round);
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>
    /// One complete round with a single losing paid spin, in which just the credit before it
    /// varies. It has no double-up entries, and the test with thirteen rounds loads it without an
    /// error, so a reader must accept their absence.
    /// </summary>
    private static string RoundJson(long creditBefore) =>
        "{\"started\":\"2026-12-01T12:00:00Z\",\"betRed\":1,\"betBlue\":0,\"stake\":80,\"creditBefore\":" + creditBefore
        + ",\"creditAfter\":0,\"seconds\":1.5,\"counted\":true,\"freeSpinsPlayed\":0,\"freeSpinsWon\":0,\"bonusGames\":0,\"spinsNotKept\":0,"
        + "\"spins\":[{\"kind\":\"paid\",\"frame\":[0,0,0,0,0,0,0,0,0],\"redLines\":[-1,-1,-1,-1,-1,-1,-1,-1],\"redPays\":[0,0,0,0,0,0,0,0],"
        + "\"blueLines\":[-1,-1,-1,-1,-1,-1,-1,-1],\"bluePays\":[0,0,0,0,0,0,0,0],\"allNine\":0,\"allNinePay\":0,\"redSevens\":0,\"blueSevens\":0,\"sevensPay\":0,\"win\":0}],"
        + "\"jackpots\":[],\"rewards\":[]}";
}
