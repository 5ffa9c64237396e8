namespace Brivane.Advertising;

/// <summary>
/// One mailbox flag: a short text replaced whole. Any thread may write it (the ad clients call back on
/// their own threads); the frame thread reads it. Values compare by exact, case-sensitive text equality.
/// </summary>
public sealed class AdFlag
{
    private readonly string initial;
    private string value;
    private int writes;

    public AdFlag(string initial)
    {
        this.initial = initial;
        value = initial;
    }

    public string Value
    {
        get => Volatile.Read(ref value);
        set
        {
            Volatile.Write(ref this.value, value);
            Interlocked.Increment(ref writes);
        }
    }

    /// <summary>How many whole writes the flag has had: a reader can tell a fresh "Yes" from the one it already acted on.</summary>
    public int Writes => Volatile.Read(ref writes);

    public bool Is(string text) => string.Equals(Value, text, StringComparison.Ordinal);

    /// <summary>
    /// Take-and-clear: when the flag reads <paramref name="expected"/>, writes "" and returns true. A value
    /// that another thread writes in between is kept, never wiped by a clear decided on an older read.
    /// </summary>
    public bool TryTake(string expected) => TryReplace(expected, string.Empty);

    /// <summary>Writes <paramref name="next"/> only if the flag still reads <paramref name="expected"/>.</summary>
    public bool TryReplace(string expected, string next)
    {
        var seen = Value;
        if (!string.Equals(seen, expected, StringComparison.Ordinal))
        {
            return false;
        }

        return ReferenceEquals(Interlocked.CompareExchange(ref value, next, seen), seen);
    }

    /// <summary>Writes <paramref name="next"/> unless the flag reads one of the two given values (the offers' test-then-write).</summary>
    public bool TrySetUnless(string next, string keep1, string keep2)
    {
        var seen = Value;
        if (string.Equals(seen, keep1, StringComparison.Ordinal) || string.Equals(seen, keep2, StringComparison.Ordinal))
        {
            return false;
        }

        return ReferenceEquals(Interlocked.CompareExchange(ref value, next, seen), seen);
    }

    /// <summary>Back to the value the process starts with (tests, a fresh host).</summary>
    public void Reset() => Value = initial;

    public override string ToString() => Value;
}
