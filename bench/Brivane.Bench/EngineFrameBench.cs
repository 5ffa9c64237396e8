using BenchmarkDotNet.Attributes;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Bench;

/// <summary>One engine frame of the gallery with its nine reels spinning: the per-frame path must not allocate.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private Engine engine = null!;
    private GalleryScreen gallery = null!;
    private FrameInput input;

    [GlobalSetup]
    public void Setup()
    {
        Services.Install(new ServiceSet { Random = new Xoshiro256Random(1), Log = NullLog.Instance, Prefs = new MemoryPreferenceStore() });
        engine = new Engine(new SilentAudio(), new HeadlessHost(), GameTemplates.Content(), NullLog.Instance);
        gallery = engine.Create(GalleryTemplate.Path)!.Get<GalleryScreen>()!;
        input = new FrameInput(1.0 / 60.0, PointerState.Away, KeyboardState.None);
        engine.Step(input);
        gallery.Spin();
    }

    [Benchmark]
    public int SpinningFrame()
    {
        if (!gallery.Spinning)
        {
            // A new spin about every 300 frames: rare enough not to weigh on the frame figure.
            gallery.Spin();
        }

        engine.Step(input);
        return engine.DrawList.Count;
    }
}
