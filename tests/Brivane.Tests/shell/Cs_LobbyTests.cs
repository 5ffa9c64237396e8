/*
 * Drives the lobby on a headless shell: a test sets the static game data and the advertisement
 * mailbox, opens the lobby, presses something or runs a frame, and reads back the dialog, the
 * coins and the store. Requests and rewards travel through the same mailbox values, so Chosen
 * reads what the lobby asked for and Post writes what a network would answer. A reward is taken up
 * only when a frame runs. Static data set by a test must be in place before the lobby opens if the
 * lobby reads it on opening.
 */
using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;
using Brivane.Wheel;

namespace Brivane.Tests.Shell;

public sealed class Cs_LobbyTests
{
    private const string NoAdChinese = "目前無廣告!!\n\n並請開啟手機網路！";
    private const string NoAdEnglish = "Sorry！No Ad Video. \nPlease try again later!";

    /// <summary>
    /// Paths of the machine screens the lobby has asked for, in order.
    /// </summary>
    private readonly List<string> opened = new();
    private readonly ShellScene shell;

    public Cs_LobbyTests()
    {
        shell = new ShellScene(templates =>
        {
            foreach (var path in new[] { Cs_Lobby.PlayBrivanePath, Cs_Lobby.PlayBrivaneEnPath, Cs_Lobby.PlayLmnEnPath })
            {
                // These templates only note their path and build nothing, so a test sees which
                // machine and language the lobby chose.
                templates.Register(path, _ => opened.Add(path));
            }
        });
        // Otherwise the first lobby would open the wheel over itself. Language 1 is English; a
        // test that wants Chinese sets 0 before it opens the lobby.
        BvData.IsShowBonusGameUI = false;
        BvData.LanguageMode = 1;
    }

    private Cs_Lobby OpenLobby() => shell.Open(Cs_Lobby.Path).Get<Cs_Lobby>()!;

    /// <summary>
    /// A closed dialog keeps its last text, so the hidden state gets a word of its own and old text
    /// cannot pass for a message.
    /// </summary>
    private static string Dialog(Cs_Lobby lobby) => lobby.MsgTip.ActiveSelf ? lobby.Cs_Tip.Tx_Note.Text : "(hidden)";

    /// <summary>
    /// The rewarded interstitial is chosen only at alternation 1, so when it alone is loaded and
    /// the value is 0, nothing is shown. The value does not change on every press: with the video
    /// and the primary both loaded it flips (1 gives primary and 0, 0 gives video and 1), but with
    /// the video alone it stays as it was.
    /// </summary>
    [Theory]
    // Loaded: rewarded interstitial, video network's rewarded video, primary rewarded video; the alternation value.
    [InlineData(true, true, true, 1, "rewarded interstitial", 0)]
    [InlineData(true, true, true, 0, "video", 1)]
    [InlineData(false, true, true, 1, "primary", 0)]
    [InlineData(false, true, true, 0, "video", 1)]
    [InlineData(true, false, false, 1, "rewarded interstitial", 0)]
    [InlineData(true, false, false, 0, "none", 0)]
    [InlineData(false, true, false, 0, "video", 0)]
    [InlineData(false, true, false, 1, "video", 1)]
    [InlineData(true, false, true, 0, "primary", 0)]
    [InlineData(false, false, true, 1, "primary", 1)]
    [InlineData(false, false, false, 0, "none", 0)]
    [InlineData(false, false, false, 1, "none", 1)]
    public void Free_coins_pick_a_network_by_what_is_loaded_and_the_alternation(
        bool rewardedInterstitial, bool video, bool primary, int adsMode, string chosen, int adsModeAfter)
    {
        var lobby = OpenLobby();
        shell.VideoAgent(rewarded: video);
        AdmobInfo.Rew_IsHandleAdLoaded.Value = rewardedInterstitial ? AdValues.Yes : AdValues.Failed;
        AdmobInfo.IsVideoLoaded.Value = primary ? AdValues.Yes : AdValues.None;
        lobby.Ads_mode = adsMode;

        lobby.BTN_FreeCoins();

        Assert.Equal(chosen, Chosen());
        Assert.Equal(adsModeAfter, lobby.Ads_mode);
        // The request is marked as one for coins even when no network has anything to show.
        Assert.Equal(AdValues.Coins, Ads.Ads_mode.Value);
        Assert.Equal(chosen == "none" ? NoAdEnglish : "(hidden)", Dialog(lobby));
    }

    [Fact]
    public void With_every_network_ready_presses_alternate_between_the_video_network_and_the_rewarded_interstitial()
    {
        var lobby = OpenLobby();
        var agent = shell.VideoAgent(rewarded: true);
        AdmobInfo.Rew_IsHandleAdLoaded.Value = AdValues.Yes;
        var picks = new List<string>();
        for (var press = 0; press < 4; press++)
        {
            // Undoes the previous press. A request stays in the mailbox until something answers
            // it, and Chosen looks at the rewarded interstitial first, so a leftover request would
            // be reported again on the next press.
            AdmobInfo.IsVideoLoaded.Value = AdValues.Yes;
            AdmobInfo.Rew_IsAdInterstitial.Value = AdValues.None;
            VideoAdsInfo.Ads_Flow.Value = AdValues.None;
            agent.OnAdLoaded(agent.R_adUnitId);
            lobby.BTN_FreeCoins();
            picks.Add(Chosen());
        }

        // A new lobby starts at alternation 0, which is why the video network comes first.
        Assert.Equal(["video", "rewarded interstitial", "video", "rewarded interstitial"], picks);
    }

    [Fact]
    public void With_no_advertisement_the_dialog_says_so_in_Chinese_too()
    {
        BvData.LanguageMode = 0;
        var lobby = OpenLobby();

        lobby.BTN_FreeCoins();

        Assert.Equal(NoAdChinese, Dialog(lobby));
        // Only OK is offered, and its mode "Nothing" means that closing the dialog leads nowhere.
        Assert.Equal(("", "", "OK", "Nothing"), (Shown(lobby.Cs_Tip.Btn_NO), Shown(lobby.Cs_Tip.Btn_GO), lobby.Cs_Tip.Tx_OK.Text, lobby.Cs_Tip.Go_Mode));
    }

    [Theory]
    [InlineData("video")]
    [InlineData("primary")]
    [InlineData("rewarded interstitial")]
    public void A_watched_advertisement_grants_3000_coins_stores_them_and_says_so(string network)
    {
        BvData.MyCoins = 10000;
        var lobby = OpenLobby();
        // No button is pressed here: the lobby pays for a posted result because the mode says the
        // advertisement was for coins.
        Ads.Ads_mode.Value = AdValues.Coins;

        Post(network);
        shell.Scene.Frame();

        Assert.Equal(13000L, BvData.MyCoins);
        Assert.Equal(13000L, shell.StoredCredit);
        Assert.Equal("13000", lobby.Txt_MyCredit.Text);
        Assert.Equal("+ 3000 \n\n$：13000", Dialog(lobby));
        // The mode stays, but the result itself is cleared; if it were left in the mailbox, the
        // next frame would pay another 3000.
        Assert.Equal(AdValues.Coins, Ads.Ads_mode.Value);
        Assert.NotEqual(AdValues.ShowAds_OK, VideoAdsInfo.Ads_Flow.Value);
        Assert.Equal(("", ""), (AdmobInfo.IsVideoShowed.Value, AdmobInfo.Rew_IsAdInterstitial_Showed.Value));
    }

    [Fact]
    public void Both_primary_rewards_in_one_frame_grant_twice_store_twice_and_show_the_second_total()
    {
        var lobby = OpenLobby();
        Ads.Ads_mode.Value = AdValues.Coins;
        // Counted from here, because opening the lobby may have saved already.
        var saves = ((MemoryPreferenceStore)shell.Prefs).SaveCount;

        Post("primary");
        Post("rewarded interstitial");
        shell.Scene.Frame();

        // 10000 + 3000 + 3000. Each grant saves on its own, while the dialog has room for one
        // message and ends on the later total.
        Assert.Equal(16000L, BvData.MyCoins);
        Assert.Equal(16000L, shell.StoredCredit);
        Assert.Equal(saves + 2, ((MemoryPreferenceStore)shell.Prefs).SaveCount);
        Assert.Equal("+ 3000 \n\n$：16000", Dialog(lobby));
    }

    [Fact]
    public void A_rewarded_video_reward_arriving_while_the_rewarded_interstitial_is_granted_is_granted_too()
    {
        var prefs = new SavingHookStore();
        var scene = new ShellScene(prefs: prefs);
        BvData.IsShowBonusGameUI = false;
        scene.Open(Cs_Lobby.Path);
        Ads.Ads_mode.Value = AdValues.Coins;
        // The primary network's thread posts the video's reward just after the lobby looked for it.
        prefs.OnSave = () => AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;

        AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
        scene.Scene.Frame();

        // Both rewards are paid within one frame call. Code that cleared all results after the
        // first grant would wipe the second one unseen and end at 13000.
        Assert.Equal(16000L, BvData.MyCoins);
        Assert.Equal(16000L, scene.StoredCredit);
        Assert.Equal(string.Empty, AdmobInfo.IsVideoShowed.Value);
    }

    [Fact]
    public void A_reward_while_the_wheel_owns_the_results_is_left_for_the_wheel()
    {
        var lobby = OpenLobby();
        // With the mode on tickets the results belong to the wheel. The lobby must neither pay
        // them nor clear them, or the player would lose the tickets.
        Ads.Ads_mode.Value = AdValues.Tickets;
        Post("video");
        Post("primary");

        shell.Scene.Frames(3);

        Assert.Equal(10000L, BvData.MyCoins);
        Assert.Equal("(hidden)", Dialog(lobby));
        // Both results are still in the mailbox after three frames.
        Assert.Equal((AdValues.ShowAds_OK, AdValues.Show_Ok), (VideoAdsInfo.Ads_Flow.Value, AdmobInfo.IsVideoShowed.Value));
    }

    [Fact]
    public void The_coins_are_plain_digits_and_are_redrawn_when_the_wheel_signals()
    {
        BvData.MyCoins = 1234567;
        var lobby = OpenLobby();
        Assert.Equal("1234567", lobby.Txt_MyCredit.Text);

        BvData.MyCoins = 1300000;
        // A changed amount alone does not redraw the text; the lobby waits for the signal.
        shell.Scene.Frame();
        Assert.Equal("1234567", lobby.Txt_MyCredit.Text);
        BvData.ReShowCoins = true;
        shell.Scene.Frame();

        Assert.Equal("1300000", lobby.Txt_MyCredit.Text);
        // The lobby takes the signal back, so one signal causes one redraw.
        Assert.False(BvData.ReShowCoins);
    }

    [Fact]
    public void The_first_lobby_opens_the_wheel_over_itself_and_a_later_lobby_does_not()
    {
        BvData.IsShowBonusGameUI = true;
        var first = OpenLobby();
        Assert.NotNull(shell.Engine.Root.Find("LuckBonusGame"));
        // Opening the wheel clears the flag. The flag is static and outlives this lobby, which is
        // what keeps the wheel away from the next one.
        Assert.False(BvData.IsShowBonusGameUI);
        Assert.False(first.Node.IsDestroyed);
        // Both the wheel and the first lobby have to go, or the search below could find the old
        // wheel and not a newly opened one.
        shell.Engine.Root.Find("LuckBonusGame")!.Get<Cs_LuckyBonusGame>()!.Fun_MyBTN_Exit();
        first.Node.Destroy();
        shell.Scene.Frame();

        var later = OpenLobby();
        shell.Scene.Frame();

        Assert.Null(shell.Engine.Root.Find("LuckBonusGame"));
        Assert.Equal(0, later.Ads_mode);
    }

    [Theory]
    [InlineData(0, Key.D1, Cs_Lobby.PlayBrivanePath)]
    [InlineData(1, Key.D1, Cs_Lobby.PlayBrivaneEnPath)]
    [InlineData(1, Key.D2, Cs_Lobby.PlayLmnEnPath)]
    public void A_machine_key_hides_the_video_banner_opens_the_machine_in_the_language_and_ends_the_lobby(int languageMode, Key key, string path)
    {
        // Set after the constructor's English and before the lobby opens.
        BvData.LanguageMode = languageMode;
        var lobby = OpenLobby();

        shell.Scene.Backend.TapKey(key);
        shell.Scene.Frame();

        Assert.Equal([path], opened);
        Assert.Equal(1, shell.Ads.Video.BannerHides);
        // The lobby ends only once the machine's screen has been made; when that fails it stays,
        // as the next test shows.
        Assert.True(lobby.Node.IsDestroyed);
    }

    [Fact]
    public void A_machine_whose_screen_cannot_be_made_leaves_the_lobby_in_place_with_a_word_to_the_player()
    {
        // A shell of its own, hiding the field of the same name, in which the Chinese second
        // machine has no template.
        var shell = new ShellScene(without: [Cs_Lobby.PlayLmnPath]);
        BvData.IsShowBonusGameUI = false;
        BvData.LanguageMode = 0;
        var lobby = shell.Open(Cs_Lobby.Path).Get<Cs_Lobby>()!;

        lobby.BTN_PlayLmn();
        shell.Scene.Frame();

        Assert.False(lobby.Node.IsDestroyed);
        Assert.Equal("此機台尚未開放。", Dialog(lobby));
        // The player gets a short sentence, while the path that could not be opened goes to the
        // log.
        Assert.Contains(shell.Log.Lines, l => l.StartsWith("E: Lobby: the machine's screen lumino/Prefabs/PlayLmn cannot be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_open_the_wheel_and_ask_for_free_coins()
    {
        var lobby = OpenLobby();
        shell.Scene.Backend.TapKey(Key.C);
        shell.Scene.Frame();
        Assert.Equal(NoAdEnglish, Dialog(lobby));
        lobby.Cs_Tip.CloseMsgTip();

        shell.Scene.Backend.TapKey(Key.W);
        shell.Scene.Frame();

        Assert.NotNull(shell.Engine.Root.Find("LuckBonusGame"));
    }

    [Fact]
    public void Escape_asks_before_quitting_no_keeps_playing_and_yes_quits()
    {
        var lobby = OpenLobby();
        // Escape is pressed three times: the first opens the question, the second answers no and
        // closes it, and the third opens it again so that Enter can say yes.
        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame();
        Assert.True(lobby.QuitTip.Node.ActiveSelf);
        Assert.Equal("Quit the game?", lobby.QuitTip.Tx_Note.Text);
        // Asking must not quit by itself.
        Assert.False(shell.Host.QuitRequested);

        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame();
        Assert.False(lobby.QuitTip.Node.ActiveSelf);
        Assert.False(shell.Host.QuitRequested);

        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame();
        shell.Scene.Backend.TapKey(Key.Enter);
        shell.Scene.Frame();

        Assert.True(shell.Host.QuitRequested);
    }

    [Fact]
    public void The_privacy_notice_names_the_data_folder_and_closes_with_escape()
    {
        // Set before the lobby opens, so the notice has the folder whenever it reads it.
        ShellSettings.DataFolder = "/home/player/.local/share/brivane";
        var lobby = OpenLobby();

        shell.Scene.Click("GameLobby/BTN_Policy");

        Assert.True(lobby.Privacy.Node.ActiveSelf);
        Assert.Equal("/home/player/.local/share/brivane", lobby.Privacy.Txt_DataFolder.Text);
        Assert.Contains("Nothing is sent anywhere", lobby.Privacy.Txt_Network.Text);
        // The notice is shown inside the game and opens no page in the browser.
        Assert.Empty(shell.Host.OpenedPages);
        shell.Scene.Backend.TapKey(Key.Escape);
        shell.Scene.Frame();
        Assert.False(lobby.Privacy.Node.ActiveSelf);
        // One Escape closes only the topmost thing: the same press must not go on to the lobby and
        // raise the quit question.
        Assert.False(lobby.QuitTip.Node.ActiveSelf);
    }

    /// <summary>
    /// The file address is a well-formed Uri, so a check that merely parses the text would let it
    /// through; the scheme has to be looked at as well. The last text is no absolute address at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/more-games", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    public void More_games_opens_the_set_address_only_when_it_is_a_web_page(string address, bool opens)
    {
        ShellSettings.MoreGamesAddress = address;
        var lobby = OpenLobby();

        lobby.BTN_MoreGame();

        Assert.Equal(opens ? [new Uri(address)] : Array.Empty<Uri>(), shell.Host.OpenedPages);
    }

    [Fact]
    public void The_lobby_writes_its_coins_when_the_window_closes()
    {
        OpenLobby();
        // Changed after the lobby opened and with no frame in between, so the amount has to be
        // read at closing time and not kept from earlier.
        BvData.MyCoins = 42424;

        Assert.Equal(1, ShutdownHook.Run(shell.Engine));

        Assert.Equal(42424L, shell.StoredCredit);
    }

    /// <summary>
    /// Leaves a finished advertisement's result where the network would leave it, for the next
    /// frame to find. Any name without its own case counts as the rewarded interstitial, so a
    /// misspelt name would not fail here.
    /// </summary>
    private static void Post(string network)
    {
        switch (network)
        {
            case "video":
                VideoAdsInfo.Ads_Flow.Value = AdValues.ShowAds_OK;
                break;
            case "primary":
                AdmobInfo.IsVideoShowed.Value = AdValues.Show_Ok;
                break;
            default:
                AdmobInfo.Rew_IsAdInterstitial_Showed.Value = AdValues.Show_Ok;
                break;
        }
    }

    /// <summary>What the last request asked for, read from the mailbox and the video client.</summary>
    private string Chosen() =>
        AdmobInfo.Rew_IsAdInterstitial.Is(AdValues.Show) ? "rewarded interstitial"
        : AdmobInfo.IsVideoLoaded.Is(AdValues.Show) ? "primary"
        : VideoAdsInfo.Ads_Flow.Is(AdValues.ShowRewardAds) ? "video"
        : "none";

    private static string Shown(Node button) => button.ActiveSelf ? "shown" : string.Empty;

    /// <summary>A store in memory that runs a step of another thread whenever it is saved.</summary>
    private sealed class SavingHookStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        /// <summary>
        /// Runs at the next save and is then forgotten; null means that saving does nothing extra.
        /// </summary>
        public Action? OnSave { get; set; }

        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key) => inner.GetInt(key);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public string GetString(string key) => inner.GetString(key);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void SetLong(string key, long value) => inner.SetLong(key, value);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        /// <summary>
        /// The values are saved first, so the hook sees the store as it is after the grant. The
        /// hook is removed before it runs, so it acts once even if it causes, or is followed by,
        /// another save.
        /// </summary>
        public void Save()
        {
            inner.Save();
            var once = OnSave;
            OnSave = null;
            once?.Invoke();
        }
    }
}
