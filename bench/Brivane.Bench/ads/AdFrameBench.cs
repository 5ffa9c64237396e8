using BenchmarkDotNet.Attributes;
using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Bench.Ads;

/// <summary>
/// One frame of the advertising components with every kind loaded and offered, and of the demo networks'
/// frame step: the per-frame path must not allocate. The components run in an engine of their own with
/// nothing else in its scene, so the frame is theirs and the scene walk's.
/// </summary>
[MemoryDiagnoser]
public class AdFrameBench
{
    private DemoAdNetworks networks = null!;
    private Engine engine = null!;
    private Node advertising = null!;
    private FrameInput input;
    private ServiceInstallation installation = null!;
    private double now;

    [GlobalSetup]
    public void Setup()
    {
        var options = new DemoAdOptions { LoadDelayMin = TimeSpan.Zero, LoadDelayMax = TimeSpan.Zero };
        networks = new DemoAdNetworks(options, new Xoshiro256Random(1), TimeProvider.System, NullLog.Instance);
        installation = Services.Install(new ServiceSet
        {
            Random = new Xoshiro256Random(2),
            Log = NullLog.Instance,
            Prefs = new MemoryPreferenceStore(),
            PrimaryAds = networks.Primary,
            VideoAds = networks.Video,
        });
        engine = new Engine(new SilentAudio(), new HeadlessHost(), GameTemplates.Content(), NullLog.Instance);
        input = new FrameInput(1.0 / 60.0, PointerState.Away, KeyboardState.None);
        advertising = engine.CreateNode("Advertising");
        advertising.Add<AdmobController>();
        advertising.Add<AdmobOpenAdController>();
        for (var i = 0; i < 10_000 && !(AdmobInfo.IsVideoLoaded.Is(AdValues.Yes) && AdmobInfo.IsAdInterstitial.Is(AdValues.Yes)); i++)
        {
            networks.Worker.WaitIdle(TimeSpan.FromMilliseconds(10));
            Frame();
        }

        if (!AdmobInfo.IsVideoLoaded.Is(AdValues.Yes))
        {
            throw new InvalidOperationException("The demo networks offered nothing.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        advertising.Destroy();
        engine.Step(input);
        networks.Dispose();
        installation.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        now += 1.0 / 60;
        networks.Tick(now);
        engine.Step(input);
    }
}
