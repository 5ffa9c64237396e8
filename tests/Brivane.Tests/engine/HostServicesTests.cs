using Brivane.Content;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Runtime;

public sealed class HostServicesTests
{
    /// <summary>
    /// A script tag outranks the region: zh-Hant-SG is Traditional although zh_SG is Simplified.
    /// Chinese with neither stays plain Chinese, and zu_ZA shows that the whole language code must
    /// match, not its first letter.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.Big5-HKSCS", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-SG", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh.UTF-8", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.Other)]
    [InlineData("zu_ZA", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void Locale_names_map_to_the_language(string name, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageReader.FromLocaleName(name));

    /// <summary>
    /// A null or empty variable is skipped, but the first one with a value decides even when it is
    /// not Chinese: en_US in LC_MESSAGES gives Other despite zh_TW in LANG. Of the list in
    /// LANGUAGE, the first entry counts.
    /// </summary>
    [Theory]
    [InlineData(null, "en_US.UTF-8", "zh_TW.UTF-8", "zh_CN", SystemLanguage.Other)]
    [InlineData("", "", "zh_TW.UTF-8", "en", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "zh_TW:zh_CN:en", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", "zh_TW.UTF-8", null, null, SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, null, SystemLanguage.Other)]
    public void The_first_set_variable_of_LC_ALL_LC_MESSAGES_LANG_LANGUAGE_decides(
        string? lcAll, string? lcMessages, string? lang, string? language, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll,
            ["LC_MESSAGES"] = lcMessages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        // The indexer throws for an unknown name, so the reader may ask for these four variables
        // and no others.
        Assert.Equal(expected, SystemLanguageReader.FromEnvironment(name => variables[name]));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/games?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/privacy", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/a b; rm -rf ~", true)]
    public void Only_absolute_http_and_https_pages_reach_the_host(string address, bool opened)
    {
        var log = new RecordingLog();
        var host = new HeadlessHost();

        Assert.Equal(opened, WebPage.TryOpen(host, address, log));

        // Exactly one of the two records grows: an accepted address is opened without an error, a
        // refused one logs an error and opens nothing.
        Assert.Equal(opened ? 1 : 0, host.OpenedPages.Count);
        Assert.Equal(opened ? 0 : 1, log.Errors.Count);
        if (opened)
        {
            // The host receives a parsed, escaped address, never a command line.
            Assert.DoesNotContain(' ', host.OpenedPages[0].AbsoluteUri);
        }
    }

    [Fact]
    public void An_audio_source_plays_on_its_own_voice_and_falls_silent_with_its_node()
    {
        var driver = new SceneDriver(new TemplateRegistry());
        var node = driver.Engine.CreateNode("Speaker");
        var a = node.Add<AudioSource>();
        var b = node.Add<AudioSource>();
        a.Clip = SoundCatalogue.ReelsRunning;
        // A looping clip does not end by itself, so the silence checked below must come from
        // destroying the node.
        a.Loop = true;
        a.Play();
        b.PlayOnce(SoundCatalogue.Click);

        var audio = driver.Backend.HeadlessAudio;
        // Each entry holds the voice, the clip and the loop flag. Two sources on one node still
        // get separate voices, 0 and 1, in the order they started.
        Assert.Equal([(0, SoundCatalogue.ReelsRunning, true), (1, SoundCatalogue.Click, false)], audio.Played);
        Assert.True(a.IsPlaying);

        node.Destroy();
        // Sound is checked after a frame has run, which gives the engine the chance to carry out
        // the destruction.
        driver.Frame();

        Assert.False(audio.IsPlaying(0));
        Assert.False(audio.IsPlaying(1));
    }

    [Fact]
    public void Every_catalogue_sheet_has_a_unique_path_and_the_symbol_and_card_sheets_their_counts()
    {
        // Equal counts before and after Distinct mean no duplicates. Find takes a path, so two
        // sheets sharing one would be ambiguous.
        Assert.Equal(ArtCatalogue.All.Count, ArtCatalogue.All.Select(s => s.Path).Distinct().Count());
        Assert.Equal(24, ArtCatalogue.Symbols.Count);
        Assert.Equal(54, ArtCatalogue.Find("Brivane/Sprite/compareUI/AllCard54")!.Count);
        Assert.Equal(SoundCatalogue.All.Count, SoundCatalogue.All.Select(c => c.Name).Distinct().Count());
    }
}
