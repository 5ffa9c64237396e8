using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>
/// The base of every screen and overlay with a text state machine: one delay timer on the engine's
/// running time (32-bit seconds). A delay of t seconds has passed on the first frame whose running time is
/// strictly greater than <see cref="NowTimer"/> + t.
/// </summary>
public abstract class ScreenComponent : Component
{
    /// <summary>The running time at the last <see cref="DelayTime_0"/>.</summary>
    public float NowTimer;

    /// <summary>Starts a delay: <see cref="NowTimer"/> becomes the running time.</summary>
    public void DelayTime_0() => NowTimer = Now;

    /// <summary>True once the running time is strictly greater than <see cref="NowTimer"/> + <paramref name="t"/>.</summary>
    public bool DelayTime_Ck(float t) => Now > NowTimer + t;
}
