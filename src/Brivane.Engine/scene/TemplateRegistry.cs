namespace Brivane.Platform.Runtime;

/// <summary>
/// The screen templates by resource path. A template is code that fills a fresh node (named after the
/// path's last segment) with children and components and wires their fields, as a template asset would.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);

    public void Register(string path, Action<Node> build) => builders[path] = build;

    public bool Contains(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    internal bool TryGet(string path, out Action<Node> build) => builders.TryGetValue(path, out build!);
}
