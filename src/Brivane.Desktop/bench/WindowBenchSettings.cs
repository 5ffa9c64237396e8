using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Bench;

/// <summary>What bench-window measures: the scene, the frames of each loop, the window, the frame pacing and the keys pressed.</summary>
internal sealed record WindowBenchSettings(string Scene, long Frames, (int Width, int Height)? Size, bool VSync, double SpaceEverySeconds, IReadOnlyList<Key> PressOnce);
