using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Shell;

/// <summary>
/// The shell's screens on the headless backend from a fresh process: every static at its start, a store in
/// memory, scripted draws and ad clients, a log that keeps its lines, and the game's templates (plus any
/// the test adds). Advertisements are offered by writing the mailbox and by a video agent made ready by hand.
/// </summary>
public sealed class ShellScene
{
    /// <param name="moreTemplates">Templates the test adds.</param>
    /// <param name="prefs">The store (a fresh one in memory by default).</param>
    /// <param name="without">Template paths of the game left out, as if the screen did not exist.</param>
    public ShellScene(Action<TemplateRegistry>? moreTemplates = null, IPreferenceStore? prefs = null, IReadOnlyCollection<string>? without = null)
    {
        GameStatics.ResetAll();
        Ads = new AdTestState();
        Prefs = prefs ?? new MemoryPreferenceStore();
        TestServices.Install(Random, Ads.Log, Prefs, Ads.Primary, Ads.Video, Ads.Clock);
        var templates = Without(GameTemplates.CreateRegistry(), without ?? []);
        moreTemplates?.Invoke(templates);
        Scene = new SceneDriver(templates);
        Flow = new ScreenFlowDriver(Scene, Ads.Log);
    }

    public AdTestState Ads { get; }

    public IPreferenceStore Prefs { get; }

    public ScriptedRandom Random { get; } = new();

    public SceneDriver Scene { get; }

    public ScreenFlowDriver Flow { get; }

    public Engine Engine => Scene.Engine;

    public HeadlessHost Host => Scene.Backend.HeadlessHost;

    public CapturingLog Log => Ads.Log;

    /// <summary>The stored credit, as the next start would read it.</summary>
    public long StoredCredit => Prefs.HasKey(PrefKeys.Credit) ? MyTools.GetLong(PrefKeys.Credit) : -1;

    public int StoredTickets => Prefs.HasKey(PrefKeys.Tickets) ? Prefs.GetInt(PrefKeys.Tickets) : -1;

    /// <summary>Creates the template at <paramref name="path"/> and runs its first frame.</summary>
    public Node Open(string path)
    {
        var node = Engine.Create(path) ?? throw new InvalidOperationException("No template " + path);
        Scene.Frame();
        return node;
    }

    /// <summary>The video network's agent, as the advertising bootstrap makes it, with the units that have loaded.</summary>
    public VideoAdsAgent VideoAgent(bool interstitial = false, bool rewarded = false)
    {
        var agent = Engine.CreateNode("VideoAgent").Add<VideoAdsAgent>();
        Brivane.Advertising.Ads.MyVideoAds = agent;
        if (interstitial)
        {
            agent.OnAdLoaded(agent.I_adUnitId);
        }

        if (rewarded)
        {
            agent.OnAdLoaded(agent.R_adUnitId);
        }

        return agent;
    }

    private static TemplateRegistry Without(TemplateRegistry all, IReadOnlyCollection<string> leftOut)
    {
        var kept = new TemplateRegistry();
        foreach (var path in all.Paths.Where(p => !leftOut.Contains(p)))
        {
            all.TryGet(path, out var build);
            kept.Register(path, build);
        }

        return kept;
    }
}
