using System.Text;
using System.Text.RegularExpressions;
using Brivane.Shell;
using Brivane.Templates;

namespace Brivane.Tests.Templates;

/// <summary>
/// The game's key tables are the one place keys are written: the README lists what they say, no template
/// binds a key beside them, and every action has a name of its own within its table.
/// </summary>
public sealed partial class KeyTablesTests
{
    private const string Opening = "<!-- keys: written from the key tables; a test checks them -->";
    private const string Closing = "<!-- /keys -->";

    [Fact]
    public void The_readme_lists_every_tables_keys_as_the_tables_say()
    {
        var readme = File.ReadAllText(SourceTree.Folder("README.md")).ReplaceLineEndings("\n");
        var start = readme.IndexOf(Opening, StringComparison.Ordinal);
        var end = readme.IndexOf(Closing, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "The README has no key lists between " + Opening + " and " + Closing);

        var listed = readme[(start + Opening.Length)..end].Trim('\n');
        Assert.Equal(ReadmeLists(), listed);
    }

    [Fact]
    public void No_game_file_binds_a_key_outside_the_tables()
    {
        var bound = SourceTree.CodeFiles(SourceTree.Folder("src", "Brivane"))
            .Where(file => !file.Contains(Path.DirectorySeparatorChar + "runtime" + Path.DirectorySeparatorChar, StringComparison.Ordinal) && Path.GetFileName(file) != "KeyTable.cs")
            .SelectMany(file => File.ReadLines(file).Where(line => KeyAssignment().IsMatch(line)).Select(line => Path.GetFileName(file) + ": " + line.Trim()));

        Assert.Empty(bound);
    }

    [Fact]
    public void Each_action_is_named_once_in_its_table()
    {
        foreach (var table in KeyTables.All)
        {
            var names = table.Actions.Select(a => a.Action).ToList();
            Assert.True(names.Count == names.Distinct(StringComparer.Ordinal).Count(), table.Screen + " names an action twice");
        }
    }

    /// <summary>The README's key lists: a table per screen, its English lines with every key.</summary>
    public static string ReadmeLists()
    {
        var text = new StringBuilder();
        foreach (var table in KeyTables.All)
        {
            text.Append("\n**").Append(table.Screen).Append("**\n\n| Keys | Action |\n| --- | --- |\n");
            foreach (var row in table.HelpRows(full: true))
            {
                text.Append("| ").Append(row.Keys).Append(" | ").Append(row.English).Append(" |\n");
            }
        }

        return text.ToString().Trim('\n');
    }

    [GeneratedRegex(@"\.(Keys|ShiftKeys)\s*=[^=]")]
    private static partial Regex KeyAssignment();
}
