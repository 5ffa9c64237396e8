using System.Globalization;
using System.Text;

namespace Brivane.Recall;

/// <summary>The texts of the recall pages and the statistics page, in Traditional Chinese or English.</summary>
public sealed class RecallTexts(bool english)
{
    /// <summary>Every recall page carries this word, in both languages.</summary>
    public const string RecallMark = "Recall";

    public bool English { get; } = english;

    public string Title => English ? RecallMark : RecallMark + "　遊戲回顧";

    public string StatsTitle => English ? "STATISTICS" : "統計";

    public string Close => English ? "CLOSE" : "關閉";

    public string Machine(RecordedMachine machine) => machine == RecordedMachine.Main
        ? English ? "CLASSIC FRUITS" : "經典水果機"
        : English ? "LUMINO JACKPOTS" : "露米諾彩金機";

    public string NoRounds => English ? "No rounds played on this machine yet." : "此機台尚無遊戲紀錄。";

    public string Page(int page, int count) => English
        ? $"{RecallMark} · round {page} of {count} (oldest first)"
        : $"{RecallMark} · 第 {page} 局，共 {count} 局（由舊至新）";

    public string Started(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC";

    public string Bets(RoundRecord round) => round.Machine == RecordedMachine.Main
        ? English
            ? $"Bets: red {round.BetRed}, blue {round.BetBlue}   Stake {Coins(round.Stake)}"
            : $"押注：紅 {round.BetRed}，藍 {round.BetBlue}　押分 {Coins(round.Stake)}"
        : English ? $"Stake {Coins(round.Stake)}" : $"押分 {Coins(round.Stake)}";

    public string Credit(RoundRecord round) => English
        ? $"Credit before {Coins(round.CreditBefore)}   after {Coins(round.CreditAfter)}"
        : $"開始彩分 {Coins(round.CreditBefore)}　結束彩分 {Coins(round.CreditAfter)}";

    public string Won(RoundRecord round) => English ? $"Won {Coins(round.Won)}" : $"贏分 {Coins(round.Won)}";

    public string Spin(int index, int count, SpinKind kind) => English
        ? $"Spin {index} of {count}: {KindName(kind)}"
        : $"第 {index} 轉，共 {count} 轉：{KindName(kind)}";

    public string SpinWin(RecordedSpin spin) => English ? $"This spin won {Coins(spin.Win)}" : $"此轉贏 {Coins(spin.Win)}";

    /// <summary>Each paying line with what it paid, or a word that none did.</summary>
    public string Lines(RecordedSpin spin)
    {
        var text = new StringBuilder(English ? "Lines: " : "連線：");
        var any = false;
        for (var i = 0; i < RecordedSpin.LinesPerColour; i++)
        {
            any |= AppendLine(text, English ? "red " : "紅", i, spin.RedLineType[i], spin.RedLinePay[i], any);
        }

        for (var i = 0; i < RecordedSpin.LinesPerColour; i++)
        {
            any |= AppendLine(text, English ? "blue " : "藍", i, spin.BlueLineType[i], spin.BlueLinePay[i], any);
        }

        if (!any)
        {
            text.Append(English ? "none" : "無");
        }

        return text.ToString();
    }

    public string Sevens(RecordedSpin spin) => English
        ? $"Sevens: red {spin.RedSevens}, blue {spin.BlueSevens}, paid {Coins(spin.SevensPay)}"
        : $"七：紅 {spin.RedSevens}，藍 {spin.BlueSevens}，得 {Coins(spin.SevensPay)}";

    public string AllNine(RecordedSpin spin) => spin.AllNineCode == 0
        ? English ? "All-nine: none" : "全盤：無"
        : English ? $"All-nine: code {spin.AllNineCode}, paid {Coins(spin.AllNinePay)}" : $"全盤：代碼 {spin.AllNineCode}，得 {Coins(spin.AllNinePay)}";

    public string DoubleUp(RoundRecord round) => round.DoubleUpRate < 0
        ? English ? "Double-up: not played" : "比倍：未玩"
        : English
            ? $"Double-up: {Coins(round.DoubleUpStake)} at stake, multiplier ×{round.DoubleUpRate}"
            : $"比倍：押 {Coins(round.DoubleUpStake)}，倍數 ×{round.DoubleUpRate}";

    public string Guess(DoubleUpGuess guess) => (guess.Big ? English ? "BIG" : "大" : English ? "SMALL" : "小") + (guess.Won ? " ✓" : " ✗");

    public string Features(RoundRecord round) => English
        ? $"Bonus games {round.BonusGames}   Free spins won {round.FreeSpinsWon}, played {round.FreeSpinsPlayed}"
        : $"獎勵遊戲 {round.BonusGames}　免費轉 贏得 {round.FreeSpinsWon}，已玩 {round.FreeSpinsPlayed}";

    public string Jackpots(RoundRecord round)
    {
        if (round.Jackpots.Count == 0)
        {
            return English ? "Jackpots: none" : "彩金：無";
        }

        var text = new StringBuilder(English ? "Jackpots: " : "彩金：");
        for (var i = 0; i < round.Jackpots.Count; i++)
        {
            text.Append(i > 0 ? ", " : string.Empty).Append(Coins(round.Jackpots[i].Coins));
        }

        return text.ToString();
    }

    public string Rewards(RoundRecord round)
    {
        if (round.Rewards.Count == 0)
        {
            return English ? "Rewards: none" : "獎勵：無";
        }

        var text = new StringBuilder(English ? "Rewards: " : "獎勵：");
        for (var i = 0; i < round.Rewards.Count; i++)
        {
            var reward = round.Rewards[i];
            text.Append(i > 0 ? ", " : string.Empty).Append(RewardName(reward.Kind)).Append(' ').Append(Coins(reward.Coins));
        }

        return text.ToString();
    }

    public string Session => English ? "THIS SESSION" : "本次";

    public string AllTime => English ? "ALL TIME" : "累計";

    /// <summary>The statistics' row captions, in the order of <see cref="StatsRow"/>.</summary>
    public string[] StatsCaptions => English
        ? ["Time played", "Paid spins", "Coins staked", "Coins won", "Return", "Biggest win", "Bonus games", "Free spins won", "All-nine spins", "Jackpots", "Double-ups won", "Double-ups lost", "Ads watched", "Coins from ads"]
        : ["遊戲時間", "付費轉數", "押分", "贏分", "回報率", "最大贏分", "獎勵遊戲", "贏得免費轉", "全盤", "彩金", "比倍贏", "比倍輸", "觀看廣告", "廣告金幣"];

    /// <summary>The figure of statistics row <paramref name="row"/>.</summary>
    public static string StatsRow(MachineTotals t, int row) => row switch
    {
        0 => Duration(t.SecondsPlayed),
        1 => Count(t.PaidSpins),
        2 => Coins(t.Staked),
        3 => Coins(t.Won),
        4 => t.Staked > 0 ? t.ReturnPercent.ToString("0.0", CultureInfo.InvariantCulture) + " %" : "–",
        5 => Coins(t.BiggestWin),
        6 => Count(t.BonusGames),
        7 => Count(t.FreeSpinsWon),
        8 => Count(t.AllNineSpins),
        9 => Count(t.Jackpots),
        10 => Count(t.DoubleUpsWon),
        11 => Count(t.DoubleUpsLost),
        12 => Count(t.AdsWatched),
        _ => Coins(t.AdCoins),
    };

    public const int StatsRows = 14;

    /// <summary>Coins with thousands grouping ("12,500"; 0 is "0").</summary>
    public static string Coins(long coins) => coins.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Count(long count) => count.ToString(CultureInfo.InvariantCulture);

    private static string Duration(double seconds)
    {
        var whole = (long)Math.Floor(seconds);
        return $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}";
    }

    private string KindName(SpinKind kind) => kind switch
    {
        SpinKind.Paid => English ? "paid spin" : "付費轉",
        SpinKind.Free => English ? "free spin" : "免費轉",
        SpinKind.BonusOne => English ? "bonus game I" : "獎勵遊戲 I",
        _ => English ? "bonus game II" : "獎勵遊戲 II",
    };

    private string RewardName(RewardKind kind) => kind switch
    {
        RewardKind.Advertisement => English ? "ad" : "廣告",
        RewardKind.SpinMission => English ? "mission" : "任務",
        _ => English ? "refill" : "補充",
    };

    private bool AppendLine(StringBuilder text, string colour, int line, int type, long pay, bool after)
    {
        if (type < 0)
        {
            return false;
        }

        text.Append(after ? ", " : string.Empty).Append(colour).Append(line + 1).Append(English ? " pays " : " 得 ").Append(Coins(pay));
        return true;
    }
}
