/*
 * Holds the wording of the demo advertisements as one fixed instance per language, chosen through
 * For. Plain texts are read directly, while countdown texts come from SkipIn, RewardIn and EndsIn,
 * which format a pattern the first time a second is asked for and then return the stored string.
 * Each instance has its own tables, so the languages cannot mix.
 */
using System.Globalization;

namespace Brivane.Platform.Ads;

/// <summary>The demo advertisements' own texts in one language, with the countdowns made once per second shown.</summary>
public sealed class DemoAdTexts
{
    /// <summary>
    /// One slot for each whole second from 0 to 300, both included, hence 301.
    /// </summary>
    private const int MaxCachedSeconds = 301;

    /// <summary>
    /// Slots stay null until their second is first shown. The three tables are separate because the
    /// same second reads differently in each countdown.
    /// </summary>
    private readonly string[] rewardIn = new string[MaxCachedSeconds];
    private readonly string[] skipIn = new string[MaxCachedSeconds];
    private readonly string[] endsIn = new string[MaxCachedSeconds];

    /// <summary>
    /// Every text is a required property, so a language that leaves one out does not compile.
    /// </summary>
    public static readonly DemoAdTexts English = new()
    {
        RewardedTitle = "Rewarded video",
        RewardedInterstitialTitle = "Rewarded interstitial",
        WelcomeTitle = "Welcome",
        WelcomeBackTitle = "Welcome back",
        VideoTitle = "Video ad",
        VideoRewardedTitle = "Rewarded video ad",
        InterstitialTitle = "Interstitial ad",
        Close = "Close",
        Skip = "Skip",
        SkipInPattern = "Skip in {0} s",
        RewardEarned = "Reward earned!",
        ThanksForWatching = "Thanks for watching",
        RewardInPattern = "Reward in {0} s",
        EndsInPattern = "Ad ends in {0} s",
        Sponsor = "Advertisement · demo network",
        VideoSponsor = "Advertisement · demo video network",
        Headline = "SUPER FRUIT\nPARADISE",
        Offer = "A sample advertisement.\nTap here to learn more.",
        Banner = "Demo banner · Play Fruit Paradise today!",
    };

    /// <summary>
    /// The placeholder may stand anywhere in a pattern; here it comes first in some, which is why
    /// whole patterns are stored instead of a prefix and a number.
    /// </summary>
    public static readonly DemoAdTexts TraditionalChinese = new()
    {
        RewardedTitle = "獎勵影片",
        RewardedInterstitialTitle = "獎勵插頁廣告",
        WelcomeTitle = "歡迎",
        WelcomeBackTitle = "歡迎回來",
        VideoTitle = "影片廣告",
        VideoRewardedTitle = "獎勵影片廣告",
        InterstitialTitle = "插頁廣告",
        Close = "關閉",
        Skip = "略過",
        SkipInPattern = "{0} 秒後可略過",
        RewardEarned = "已獲得獎勵！",
        ThanksForWatching = "感謝觀看",
        RewardInPattern = "{0} 秒後獲得獎勵",
        EndsInPattern = "廣告將於 {0} 秒後結束",
        Sponsor = "廣告 · 示範聯播網",
        VideoSponsor = "廣告 · 示範影片聯播網",
        Headline = "超級水果\n樂園",
        Offer = "這是一則示範廣告。\n點此了解更多。",
        Banner = "示範橫幅 · 今天就來玩水果樂園！",
    };

    public required string RewardedTitle { get; init; }

    public required string RewardedInterstitialTitle { get; init; }

    /// <summary>The app-open card's title on the first launch.</summary>
    public required string WelcomeTitle { get; init; }

    /// <summary>The app-open card's title on a return (a later launch, or back to the foreground).</summary>
    public required string WelcomeBackTitle { get; init; }

    public required string VideoTitle { get; init; }

    public required string VideoRewardedTitle { get; init; }

    public required string InterstitialTitle { get; init; }

    public required string Close { get; init; }

    public required string Skip { get; init; }

    /// <summary>
    /// Must contain {0} for the seconds; without it each second would give the same text, and a
    /// higher index such as {1} would make string.Format throw.
    /// </summary>
    public required string SkipInPattern { get; init; }

    public required string RewardEarned { get; init; }

    public required string ThanksForWatching { get; init; }

    public required string RewardInPattern { get; init; }

    public required string EndsInPattern { get; init; }

    public required string Sponsor { get; init; }

    public required string VideoSponsor { get; init; }

    public required string Headline { get; init; }

    public required string Offer { get; init; }

    public required string Banner { get; init; }

    /// <summary>The texts for English (<paramref name="english"/>) or Traditional Chinese.</summary>
    public static DemoAdTexts For(bool english) => english ? English : TraditionalChinese;

    /// <summary>
    /// The argument must lie between 0 and MaxSeconds, as in the two methods below; a value outside
    /// that range throws from the array access.
    /// </summary>
    public string SkipIn(int seconds) => Cached(skipIn, seconds, SkipInPattern);

    public string RewardIn(int seconds) => Cached(rewardIn, seconds, RewardInPattern);

    public string EndsIn(int seconds) => Cached(endsIn, seconds, EndsInPattern);

    /// <summary>The longest countdown a card shows, in seconds.</summary>
    public static int MaxSeconds => MaxCachedSeconds - 1;

    /// <summary>
    /// Called on each frame of a countdown, this formats once per second shown: SkipIn(3) finds
    /// slot 3 empty, stores "Skip in 3 s" and returns that same string from then on. No lock is
    /// needed, since two threads meeting an empty slot would both write equal text.
    /// </summary>
    private static string Cached(string[] table, int seconds, string pattern) =>
        table[seconds] ??= string.Format(CultureInfo.InvariantCulture, pattern, seconds);
}
