using Brivane.Desktop.Art;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Recall;
using Brivane.Shell;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Recall;
using Brivane.Tests.Shell;
using Brivane.Wheel;

namespace Brivane.Tests.Templates;

/// <summary>
/// Every text of every screen and overlay, in both languages, as the smallest window we support (432 × 768)
/// shows it: at least 11 pixels tall after fitting its box, and at least 4.5 : 1 against what lies beneath
/// it (3 : 1 for large text, 24 pixels and more).
/// </summary>
public sealed class LegibilityTests : IDisposable
{
    /// <summary>Screen pixels per design unit in the smallest window: 432 of the 720 units across.</summary>
    private const float SmallestWindowScale = 432f / 720f;

    private const float SmallestPixels = 11f, LargePixels = 24f;

    private const double NormalContrast = 4.5, LargeContrast = 3.0;

    private readonly ArtFonts fonts = ArtFonts.Load(ArtFonts.FindHeavy(NullLog.Instance), FontLocator.Locate(null, NullLog.Instance), NullLog.Instance);
    private readonly ScreenTextSurvey survey;

    public LegibilityTests()
    {
        survey = new ScreenTextSurvey(new ArtBook(fonts), fonts.Text);
    }

    public void Dispose()
    {
        survey.Dispose();
        fonts.Dispose();
    }

    public static TheoryData<string, int> Screens()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in new[] { 0, 1 })
        {
            foreach (var path in new[] { LoadingTemplate.Path, Cs_Lobby.Path, Cs_LuckyBonusGame.Path })
            {
                data.Add(path, language);
            }
        }

        AddPlayScreens(data);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_is_large_enough_and_stands_out_from_its_background(string path, int language)
    {
        var (root, frame) = Open(path, language);
        var faults = new List<string>();

        // The screen itself with everything it shows at one time or another inside it (lamps lit, Score and
        // Double, the banner, the notice), then each overlay alone over it; the pay table page by page.
        foreach (var node in Descendants(root).Where(n => n.Parent != null && n.Parent != root && !n.ActiveSelf).ToList())
        {
            node.Show();
        }

        Check(root, root, faults, except: root.Children.Where(c => !c.ActiveSelf).ToList());
        foreach (var overlay in root.Children.Where(c => !c.ActiveSelf).ToList())
        {
            overlay.Show();
            frame();
            if (overlay.Get<Cs_PayTable>() is { } payTable)
            {
                for (var page = 0; page < payTable.RuleOnj.Length; page++)
                {
                    payTable.Do_Btn(page);
                    Check(root, overlay, faults);
                }
            }
            else
            {
                Check(root, overlay, faults);
            }

            overlay.Hide();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>Both play screens, each in the language its template is built for.</summary>
    private static void AddPlayScreens(TheoryData<string, int> data)
    {
        data.Add(PlayBrivaneTemplate.Path, 0);
        data.Add(PlayBrivaneTemplate.EnglishPath, 1);
        data.Add(PlayLmnTemplate.Path, 0);
        data.Add(PlayLmnTemplate.EnglishPath, 1);
    }

    /// <summary>The screens with recall and settings pages (the lobby also statistics), in both languages.</summary>
    public static TheoryData<string, int> ScreensWithRecords()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in new[] { 0, 1 })
        {
            data.Add(Cs_Lobby.Path, language);
        }

        AddPlayScreens(data);
        return data;
    }

    /// <summary>
    /// The pages written when they open, opened as the player opens them: the recall on every spin of a full
    /// round and of a plain one, and with no rounds; the statistics of both machines; the settings. Here the
    /// glyphs themselves are measured as the window draws them (the em within the text's line), and every
    /// character must be in the font.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreensWithRecords))]
    public void Recall_statistics_and_settings_pages_opened_with_rounds_draw_every_glyph_large_enough(string path, int language)
    {
        var (root, frame) = Open(path, language);
        var lobby = path == Cs_Lobby.Path;
        var machines = lobby ? new[] { RecordedMachine.Main, RecordedMachine.Second }
            : path is PlayLmnTemplate.Path or PlayLmnTemplate.EnglishPath ? [RecordedMachine.Second] : [RecordedMachine.Main];
        var faults = new List<string>();
        void CheckOpen(Component panel)
        {
            frame();
            Check(root, panel.Node, faults, glyphs: true);
        }

        var recall = root.Get<RecallPanel>("RecallUI")!;
        foreach (var machine in machines)
        {
            PlayRecords.Reset();
            recall.Open(machine);
            CheckOpen(recall);
            FullRounds.Record();
            recall.Open(machine);
            for (var spin = 0; spin < PlayRecords.Of(machine).Newest!.Spins.Count; spin++)
            {
                CheckOpen(recall);
                recall.NextSpin();
            }

            recall.PreviousRound();
            CheckOpen(recall);
            recall.Close();
        }

        if (root.Get<StatsPanel>("StatsUI") is { } stats)
        {
            foreach (var machine in machines)
            {
                stats.Open(machine);
                CheckOpen(stats);
            }

            stats.Close();
        }

        var settings = root.Get<SettingsPanel>("SettingsUI")!;
        settings.KeyHelp ??= root.Get<Cs_KeyHelp>("KeyHelp");
        settings.Open();
        CheckOpen(settings);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private void Check(Node root, Node within, List<string> faults, IReadOnlyCollection<Node>? except = null, bool glyphs = false)
    {
        foreach (var text in survey.Survey(root, within))
        {
            if (except != null && except.Any(e => ScreenTextSurvey.Within(text.Node, e)))
            {
                continue;
            }

            var pixels = text.Size * SmallestWindowScale;
            var needed = pixels >= LargePixels ? LargeContrast : NormalContrast;
            if (pixels < SmallestPixels)
            {
                faults.Add($"{text.Path} '{text.Text}': {pixels:F1} px");
            }

            var glyphPixels = text.Glyphs * SmallestWindowScale;
            if (glyphs && glyphPixels < SmallestPixels)
            {
                faults.Add($"{text.Path} '{text.Text}': glyphs of {glyphPixels:F1} px");
            }

            if (glyphs && survey.Missing(text.Text) is { Length: > 0 } missing)
            {
                faults.Add($"{text.Path} '{text.Text}': the font has no '{missing}'");
            }

            if (text.Contrast < needed)
            {
                faults.Add($"{text.Path} '{text.Text}': contrast {text.Contrast:F2} (needs {needed}) over {text.Under}");
            }
        }
    }

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    /// <summary>
    /// The screen's root and a way to run one frame of it, with its texts written at run time filled with
    /// their longest wording: the dialog's longest question, the notice's longest line, the banner's count, the game hint.
    /// </summary>
    private static (Node Root, Action Frame) Open(string path, int language)
    {
        var english = language == 1;
        var longestNotice = new[] { NoticeText.TooLittleCredit, NoticeText.NoBet, NoticeText.AdNotShown, NoticeText.AdClosedEarly, NoticeText.MissionCoins, NoticeText.NoBrowser }
            .OrderByDescending(n => (english ? n.English : n.Chinese).Length).First();
        if (path is PlayBrivaneTemplate.Path or PlayBrivaneTemplate.EnglishPath)
        {
            var play = new Machine.Screen.Play.PlayScreen(english);
            var screen = play.Screen;
            screen.Txt_FreeGameCnt.Text = "BONUS II GAME X10";
            screen.Txt_GameTip.Text = english ? "Ratio Winner 16 X" : "恭喜！比倍贏 16 倍";
            screen.Cs_Tip.SetText(english ? "Black To Menu?" : "是否返回選單？", english ? "No" : "否", english ? "Next" : "下一步", "OK", "Nothing");
            screen.Notice!.Show(longestNotice);
            return (play.Root, () => play.Scene.Frame(0.0));
        }

        if (path is PlayLmnTemplate.Path or PlayLmnTemplate.EnglishPath)
        {
            var lumino = new SecondMachine.Screen.LmnScreen(english);
            lumino.Screen.Txt_GameTip.Text = english ? "Credit too low: WATCH AD for 3000" : "彩分不足：看廣告得 3000";
            lumino.Screen.Cs_Tip.SetText(english ? "Black To Menu?" : "是否返回選單？", english ? "No" : "否", english ? "Next" : "下一步", "OK", "Nothing");
            lumino.Screen.Notice!.Show(longestNotice);
            return (lumino.Root, () => lumino.Scene.Frame(0.0));
        }

        var shell = new ShellScene();
        BvData.LanguageMode = language;
        BvData.IsShowBonusGameUI = false;
        var root = shell.Open(path);
        var noAd = english ? "Sorry！No Ad Video. \nPlease try again later!" : "目前無廣告!!\n\n並請開啟手機網路！";
        root.Get<Cs_Lobby>()?.Cs_Tip.SetText(noAd, string.Empty, string.Empty, "OK", "Nothing");
        root.Get<Cs_Lobby>()?.Notice!.Show(longestNotice);
        root.Get<Cs_LuckyBonusGame>()?.Cs_Tip.SetText(noAd, string.Empty, string.Empty, "OK", "Nothing");
        root.Get<Cs_LuckyBonusGame>()?.Notice!.Show(longestNotice);
        return (root, () => shell.Scene.Frame(0.0));
    }
}
