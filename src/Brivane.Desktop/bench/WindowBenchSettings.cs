namespace Brivane.Desktop.Bench;

/// <summary>What bench-window measures: the scene, the frames of each loop, the window and the frame pacing.</summary>
internal sealed record WindowBenchSettings(string Scene, long Frames, (int Width, int Height)? Size, bool VSync, double SpaceEverySeconds);
