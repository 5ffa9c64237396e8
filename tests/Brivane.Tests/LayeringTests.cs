using System.Reflection;
using System.Text.RegularExpressions;
using Brivane.Platform.Storage;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests;

/// <summary>
/// The layers: the engine knows no game, and the game library knows neither the host's adapters nor the
/// backend. The project references already stop a use the compiler can see; these checks also catch a name
/// in a comment or a string, and a reference added to a project file by mistake.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Assembly EngineAssembly = typeof(Engine).Assembly;
    private static readonly Assembly GameAssembly = typeof(GameTemplates).Assembly;
    private static readonly Assembly HostAssembly = typeof(JsonPreferenceStore).Assembly;
    private static readonly Assembly DesktopAssembly = typeof(Brivane.Desktop.Program).Assembly;

    /// <summary>A C# string literal on one line (escapes included).</summary>
    private static readonly Regex StringLiteral = new(@"""(?:[^""\\\n]|\\.)*""", RegexOptions.CultureInvariant);

    [Fact]
    public void The_engine_references_no_assembly_of_the_game_the_host_or_the_backend()
    {
        Assert.Empty(ReferencedBrivaneAssemblies(EngineAssembly));
    }

    [Fact]
    public void The_game_library_references_the_engine_and_no_host_or_backend_assembly()
    {
        Assert.Equal(["Brivane.Engine"], ReferencedBrivaneAssemblies(GameAssembly));
        Assert.DoesNotContain(GameAssembly.GetReferencedAssemblies(), name => name.Name!.StartsWith("Raylib", StringComparison.Ordinal));
    }

    [Fact]
    public void No_file_of_the_game_library_names_a_host_or_backend_type()
    {
        var foreign = TopLevelTypeNames(HostAssembly).Concat(TopLevelTypeNames(DesktopAssembly))
            .Except(TopLevelTypeNames(GameAssembly)).Except(TopLevelTypeNames(EngineAssembly))
            .Except(MemberNames(GameAssembly))
            .Append("Raylib");
        Assert.Empty(FilesNaming(SourceTree.Folder("src", "Brivane"), foreign));
    }

    [Fact]
    public void No_file_of_the_engine_names_a_type_of_the_game()
    {
        var game = TopLevelTypeNames(GameAssembly).Except(TopLevelTypeNames(EngineAssembly));
        Assert.Empty(FilesNaming(SourceTree.Folder("src", "Brivane.Engine"), game));
    }

    [Theory]
    [InlineData("shell")]
    [InlineData("state")]
    [InlineData("ads")]
    [InlineData("content")]
    [InlineData("platform")]
    public void The_lower_folders_of_the_game_name_no_machine_wheel_double_up_or_template_type(string folder)
    {
        // The screens above answer the shared dialogs by registration, so nothing here needs to know them.
        string[] upper = ["Brivane.Machine", "Brivane.SecondMachine", "Brivane.Wheel", "Brivane.DoubleUp", "Brivane.Templates"];
        var names = GameAssembly.GetTypes()
            .Where(type => type.DeclaringType is null && !type.Name.Contains('<')
                && upper.Any(space => type.Namespace == space || type.Namespace?.StartsWith(space + ".", StringComparison.Ordinal) == true))
            .Select(type => type.Name.Split('`')[0])
            .Except(MemberNames(GameAssembly));
        // A resource path ("lumino/Prefabs/PlayLmn") names a template, not the type: strings are left out here.
        Assert.Empty(FilesNaming(SourceTree.Folder("src", "Brivane", folder), names, ignoreStrings: true));
    }

    [Fact]
    public void The_source_scan_finds_a_type_named_in_a_file()
    {
        // The checks above pass on an empty result: show once that the scan does find a name.
        var hits = FilesNaming(SourceTree.Folder("src", "Brivane.Engine"), ["Engine", "NoSuchTypeAnywhere"]);
        Assert.Contains(hits, hit => hit.EndsWith(": Engine", StringComparison.Ordinal));
        Assert.DoesNotContain(hits, hit => hit.Contains("NoSuchTypeAnywhere", StringComparison.Ordinal));
    }

    private static string[] ReferencedBrivaneAssemblies(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(name => name.Name!)
            .Where(name => name == "Brivane" || name.StartsWith("Brivane.", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToArray();

    /// <summary>The names of an assembly's own top-level types (nested ones are private detail, often short words).</summary>
    private static IEnumerable<string> TopLevelTypeNames(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => type.DeclaringType is null && !type.Name.Contains('<') && type.Namespace?.StartsWith("Brivane", StringComparison.Ordinal) == true)
            .Select(type => type.Name.Split('`')[0])
            .Distinct(StringComparer.Ordinal);

    /// <summary>
    /// The names of the members an assembly declares: a game's own field may share a word with a host type
    /// (the settings' DataFolder text and the host's DataFolder), and that is no use of the type.
    /// </summary>
    private static IEnumerable<string> MemberNames(Assembly assembly)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return assembly.GetTypes().SelectMany(type => type.GetMembers(declared)).Select(member => member.Name).Distinct(StringComparer.Ordinal);
    }

    /// <summary>"file: name" for every source file under <paramref name="folder"/> that names one of <paramref name="names"/> as a whole word.</summary>
    private static List<string> FilesNaming(string folder, IEnumerable<string> names, bool ignoreStrings = false)
    {
        var pattern = new Regex(@"\b(" + string.Join("|", names.Select(Regex.Escape)) + @")\b", RegexOptions.CultureInvariant);
        var hits = new List<string>();
        foreach (var file in SourceTree.CodeFiles(folder))
        {
            var text = File.ReadAllText(file);
            if (ignoreStrings)
            {
                text = StringLiteral.Replace(text, "\"\"");
            }

            foreach (var found in pattern.Matches(text).Select(match => match.Value).Distinct(StringComparer.Ordinal))
            {
                hits.Add(Path.GetRelativePath(SourceTree.Root, file) + ": " + found);
            }
        }

        return hits;
    }
}
