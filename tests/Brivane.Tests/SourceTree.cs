namespace Brivane.Tests;

/// <summary>The repository's source files, found from the test's output folder upwards.</summary>
public static class SourceTree
{
    /// <summary>The folder that holds Brivane.sln.</summary>
    public static string Root { get; } = FindRoot();

    public static string Folder(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>The C# files under a folder, build output left out.</summary>
    public static IEnumerable<string> CodeFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Path.GetRelativePath(folder, file)))
            .Order(StringComparer.Ordinal);

    private static bool IsBuildOutput(string relative)
    {
        var first = relative.Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brivane.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("No Brivane.sln above " + AppContext.BaseDirectory);
    }
}
