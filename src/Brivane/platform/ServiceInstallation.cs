namespace Brivane.Platform;

/// <summary>A set installed by <see cref="Services.Install"/>; disposing it reinstalls the set it replaced (once).</summary>
public sealed class ServiceInstallation : IDisposable
{
    private ServiceSet? previous;

    internal ServiceInstallation(ServiceSet previous) => this.previous = previous;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref previous, null) is { } set)
        {
            Services.Reinstall(set);
        }
    }
}
