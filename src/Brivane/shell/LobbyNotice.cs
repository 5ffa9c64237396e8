namespace Brivane.Shell;

/// <summary>
/// Messages for the player that a screen could not show before it left (a reward granted as a machine hands
/// over to the lobby): the next lobby shows them in its dialog, one at a time, when the dialog is free.
/// </summary>
public static class LobbyNotice
{
    private static readonly Queue<string> Waiting = new();

    public static void Post(string message) => Waiting.Enqueue(message);

    /// <summary>The oldest waiting message, taken; false when none waits.</summary>
    public static bool TryTake(out string message) => Waiting.TryDequeue(out message!);

    /// <summary>None waiting (tests, a fresh process).</summary>
    public static void ResetToStart() => Waiting.Clear();
}
