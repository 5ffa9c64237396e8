namespace Brivane.Shell;

/// <summary>
/// A screen that holds coins, tickets or meters in memory that the store does not have yet (a count-up in
/// progress, a machine's credit copy). When the window closes it writes them before the store is flushed.
/// </summary>
public interface ISavesOnShutdown
{
    /// <summary>Writes what the screen holds into the preference store; the caller saves once afterwards.</summary>
    void SaveOnShutdown();
}
