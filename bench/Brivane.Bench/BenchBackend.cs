using Brivane.Platform.Runtime;

namespace Brivane.Bench;

/// <summary>The screens' backend in a benchmark: English texts, silent audio, frames stepped by the benchmark itself.</summary>
internal sealed class BenchBackend : IBackend
{
    private readonly HeadlessHost host = new() { Language = SystemLanguage.Other };

    public IAudioOutput Audio { get; } = new SilentAudio();

    public IHostPlatform Host => host;

    public bool BeginFrame(out FrameInput input)
    {
        input = new FrameInput(1.0 / 60.0, PointerState.Away, KeyboardState.None);
        return true;
    }

    public void Present(DrawList frame)
    {
    }
}
