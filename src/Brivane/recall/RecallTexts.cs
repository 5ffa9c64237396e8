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

    /// <summary>
    /// The figures of a round as the page's lines, top to bottom: the bets, the credit, the wins, then (for
    /// the spin shown) its lines, sevens and all-nine, then the double-up, the features, the jackpots and the
    /// rewards. Each line fits <see cref="RowEms"/>: the paying lines take a second line when they need it,
    /// and a list too long for its lines ends with how many it leaves out ("… +3").
    /// </summary>
    public void Rows(RoundRecord round, RecordedSpin? spin, List<string> into)
    {
        into.Add(Bets(round));
        into.Add(Credit(round));
        into.Add(spin is null ? Won(round) : Won(round) + Gap + SpinWin(spin));
        if (spin is not null)
        {
            Wrap(English ? "Lines: " : "連線：", LineItems(spin), into, maxLines: 2);
            into.Add(Sevens(spin));
            into.Add(AllNine(spin));
        }

        into.Add(DoubleUp(round));
        into.Add(Features(round));
        var jackpots = new List<string>(round.Jackpots.Count);
        foreach (var jackpot in round.Jackpots)
        {
            jackpots.Add(Coins(jackpot.Coins));
        }

        Wrap(English ? "Jackpots: " : "彩金：", jackpots, into, maxLines: 1);
        var rewards = new List<string>(round.Rewards.Count);
        foreach (var reward in round.Rewards)
        {
            rewards.Add(RewardName(reward.Kind) + " " + Coins(reward.Coins));
        }

        Wrap(English ? "Rewards: " : "獎勵：", rewards, into, maxLines: 1);
    }

    /// <summary>Most lines <see cref="Rows"/> gives a round.</summary>
    public const int MostRows = 11;

    /// <summary>The width of a row of figures in ems of its font: a little under its box (32 ems), the estimate erring wide besides.</summary>
    public const float RowEms = 31f;

    private string Gap => English ? "   " : "　";

    private string Separator => English ? "; " : "；";

    /// <summary>
    /// The paying lines of each colour, lines that paid the same put together: "red 1, 3: 20 each", "blue 4: 50"
    /// ("紅1、3：各 20", "藍4：50").
    /// </summary>
    private List<string> LineItems(RecordedSpin spin)
    {
        var items = new List<string>();
        AddLineItems(items, English ? "red " : "紅", spin.RedLineType, spin.RedLinePay);
        AddLineItems(items, English ? "blue " : "藍", spin.BlueLineType, spin.BlueLinePay);
        return items;
    }

    private void AddLineItems(List<string> items, string colour, int[] types, long[] pays)
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] < 0 || FirstWithPay(types, pays, pays[i]) < i)
            {
                continue;
            }

            var text = new StringBuilder(colour).Append(i + 1);
            var count = 1;
            for (var j = i + 1; j < types.Length; j++)
            {
                if (types[j] >= 0 && pays[j] == pays[i])
                {
                    text.Append(English ? ", " : "、").Append(j + 1);
                    count++;
                }
            }

            var pay = Coins(pays[i]);
            text.Append(English ? ": " : "：").Append(count == 1 ? pay : English ? pay + " each" : "各 " + pay);
            items.Add(text.ToString());
        }
    }

    private static int FirstWithPay(int[] types, long[] pays, long pay)
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] >= 0 && pays[i] == pay)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// <paramref name="prefix"/> and the items on at most <paramref name="maxLines"/> lines of
    /// <see cref="RowEms"/>; items that do not fit are counted at the end of the last line. No items: "none".
    /// </summary>
    private void Wrap(string prefix, List<string> items, List<string> into, int maxLines)
    {
        if (items.Count == 0)
        {
            into.Add(prefix + (English ? "none" : "無"));
            return;
        }

        var line = new StringBuilder(prefix);
        var onLine = 0;
        var lines = 1;
        for (var i = 0; i < items.Count; i++)
        {
            var joined = onLine > 0 ? Separator + items[i] : items[i];
            if (Ems(line.ToString() + joined) <= RowEms)
            {
                line.Append(joined);
                onLine++;
                continue;
            }

            if (lines < maxLines && onLine > 0)
            {
                into.Add(line.Append(English ? ";" : "；").ToString());
                line.Clear().Append(items[i]);
                (onLine, lines) = (1, lines + 1);
                continue;
            }

            into.Add(WithLeftOut(line.ToString(), items.Count - i));
            return;
        }

        into.Add(line.ToString());
    }

    /// <summary>A line with "… +N" at its end, items taken off its end (their separators with them) until it fits.</summary>
    private string WithLeftOut(string line, int leftOut)
    {
        while (true)
        {
            var text = line + " … +" + leftOut.ToString(CultureInfo.InvariantCulture);
            var cut = line.LastIndexOf(Separator, StringComparison.Ordinal);
            if (Ems(text) <= RowEms || cut < 0)
            {
                return text;
            }

            line = line[..cut];
            leftOut++;
        }
    }

    /// <summary>
    /// An estimate of a text's width in ems, on the wide side: Chinese characters and full-width marks take
    /// a whole em, spaces and punctuation a quarter, letters and digits under two thirds.
    /// </summary>
    public static float Ems(string text)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            ems += c >= '\u2E80' ? 1f : c is ' ' or ',' or '.' or ':' or ';' or '\'' ? 0.28f : c is 'm' or 'w' or 'M' or 'W' ? 0.9f : 0.62f;
        }

        return ems;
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

    /// <summary>The guess and a tick when it won, a cross when it lost (the multiplication sign: the game's font has no ballot cross).</summary>
    public string Guess(DoubleUpGuess guess) => (guess.Big ? English ? "BIG" : "大" : English ? "SMALL" : "小") + (guess.Won ? " ✓" : " ×");

    public string Features(RoundRecord round) => English
        ? $"Bonus games {round.BonusGames}   Free spins won {round.FreeSpinsWon}, played {round.FreeSpinsPlayed}"
        : $"獎勵遊戲 {round.BonusGames}　免費轉 贏得 {round.FreeSpinsWon}，已玩 {round.FreeSpinsPlayed}";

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
}
