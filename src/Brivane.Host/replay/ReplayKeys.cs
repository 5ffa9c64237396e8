using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>The keys by name in a replay file, so a file stays readable when keys are added to <see cref="Key"/>.</summary>
internal static class ReplayKeys
{
    private static readonly string[] Names = BuildNames();

    private static readonly Dictionary<string, Key> ByName = Enum.GetValues<Key>().ToDictionary(key => key.ToString(), StringComparer.Ordinal);

    public static string NameOf(Key key) => Names[(int)key];

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key) && key != Key.None;

    private static string[] BuildNames()
    {
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Max(key => (int)key) + 1];
        foreach (var key in keys)
        {
            names[(int)key] = key.ToString();
        }

        return names;
    }
}
