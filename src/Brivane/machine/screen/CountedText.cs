namespace Brivane.Machine.Screen;

/// <summary>
/// A fixed text followed by a count ("Free X" 5), made once per count and kept, so a banner refreshed on
/// every frame allocates nothing once its counts have been seen.
/// </summary>
public sealed class CountedText(string prefix)
{
    private readonly string[] made = new string[64];

    public string Prefix => prefix;

    public string For(int count)
    {
        if ((uint)count >= (uint)made.Length)
        {
            return prefix + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return made[count] ??= prefix + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
