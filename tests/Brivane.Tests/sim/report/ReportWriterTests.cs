/*
 * Runs the simulation and the report writer once, in the SmallReport fixture, then reads the
 * resulting folder from each test. The tests get the run's data, the list of figures and the
 * folder through Parts, and only read them, so their order does not matter. They check that the
 * files are there and well formed, that page and figures refer to nothing outside themselves, and
 * that the page shows the run's seed, build, checks and captions.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Sim;
using Brivane.Sim.Report;
using Brivane.Tests.Sim.Exact;

namespace Brivane.Tests.Sim.Report;

/// <summary>
/// A small report from a reduced run (short Monte Carlo runs; the exact sheets of the reduced machines, which
/// enumerate in moments): the page and every figure exist, and nothing names an address outside the folder.
/// </summary>
public sealed class ReportWriterTests(ReportWriterTests.SmallReport report) : IClassFixture<ReportWriterTests.SmallReport>
{
    /// <summary>
    /// Group 1 is the bare value between the double quotes; an attribute written with single quotes
    /// would not be matched.
    /// </summary>
    private static readonly Regex LocalReference = new("(?:src|href)=\"([^\"]*)\"", RegexOptions.Compiled);

    private SmallReport Report => report;

    [Fact]
    public void The_page_and_every_figure_as_svg_and_png_are_written()
    {
        var (_, figures, folder) = Report.Parts;

        Assert.True(File.Exists(Path.Combine(folder, ReportWriter.PageName)));
        Assert.Equal(8, figures.Count);
        foreach (var figure in figures)
        {
            // A PNG opens with the byte 0x89 and the letters PNG, so this catches a file of
            // another format under the right name. The length floor catches a stub, and the path
            // search in the SVG catches a drawing with no shapes.
            var png = File.ReadAllBytes(Path.Combine(folder, figure.Png));
            Assert.True(png.Length > 1000, figure.Png);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
            var svg = XDocument.Load(Path.Combine(folder, figure.Svg));
            Assert.Equal("svg", svg.Root!.Name.LocalName);
            Assert.Contains(svg.Descendants(), e => e.Name.LocalName == "path");
        }
    }

    [Fact]
    public void The_page_names_no_address_outside_its_folder_and_shows_every_figure()
    {
        var (_, figures, folder) = Report.Parts;
        var page = File.ReadAllText(Path.Combine(folder, ReportWriter.PageName));

        // "://" stands for an address of any scheme. The next three checks cover ways to load
        // something that the src and href pattern would not see.
        Assert.DoesNotContain("://", page, StringComparison.Ordinal);
        Assert.DoesNotContain("<script", page, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("@import", page, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("url(", page, StringComparison.OrdinalIgnoreCase);
        var references = LocalReference.Matches(page).Select(m => m.Groups[1].Value).ToList();
        // A reference passes only if it is relative, never climbs with "..", and names a file that
        // exists in the folder, so a broken link fails as well as an outside one.
        Assert.All(references, r => Assert.True(
            !r.StartsWith('/') && !r.Contains("..", StringComparison.Ordinal) && File.Exists(Path.Combine(folder, r)),
            $"{r} is not a file beside the page"));
        foreach (var figure in figures)
        {
            Assert.Contains(figure.Svg, references);
            Assert.Contains(figure.Png, references);
        }
    }

    /// <summary>
    /// An SVG file declares its XML namespaces by URI (the SVG and XLink names); those are names, never
    /// fetched. Every other attribute and every text must name nothing outside the file.
    /// </summary>
    [Fact]
    public void The_figures_name_no_address_but_their_namespaces()
    {
        var (_, figures, folder) = Report.Parts;
        foreach (var figure in figures)
        {
            var svg = XDocument.Load(Path.Combine(folder, figure.Svg));
            var namespaces = svg.Descendants().Attributes().Where(a => a.IsNamespaceDeclaration).Select(a => a.Value).ToHashSet();
            // Assert.Subset takes the allowed set first: a figure may declare either namespace or
            // neither, but not a third.
            Assert.Subset(new HashSet<string> { "http://www.w3.org/2000/svg", "http://www.w3.org/1999/xlink" }, namespaces);
            // Each element contributes only its own text nodes, joined into one string, so an
            // address split over neighbouring nodes is still seen whole while a child's text is
            // counted with the child.
            var others = svg.Descendants().Attributes().Where(a => !a.IsNamespaceDeclaration).Select(a => a.Value)
                .Concat(svg.Descendants().Select(e => string.Concat(e.Nodes().OfType<XText>().Select(t => t.Value))));
            Assert.All(others, value =>
            {
                Assert.DoesNotContain("://", value, StringComparison.Ordinal);
                // The lookahead lets url(#clip) through, a reference within the same file, and
                // rejects url( followed by anything other than #.
                Assert.False(Regex.IsMatch(value, @"url\((?!#)"), $"{figure.Svg}: {value}");
            });
            // A reference points into the file or carries its data inline (the heat map's picture).
            foreach (var href in svg.Descendants().Attributes().Where(a => a.Name.LocalName == "href"))
            {
                Assert.True(href.Value.StartsWith('#') || href.Value.StartsWith("data:", StringComparison.Ordinal), $"{figure.Svg}: {href.Value}");
            }
        }
    }

    [Fact]
    public void The_page_carries_the_settings_seed_build_and_the_self_checks()
    {
        var (data, figures, folder) = Report.Parts;
        var page = File.ReadAllText(Path.Combine(folder, ReportWriter.PageName));

        // 41 is the seed set in SmallReport; change both together.
        Assert.Contains("<td>seed</td><td>41</td>", page, StringComparison.Ordinal);
        // The page holds HTML-encoded text, so each expected string is encoded the same way before
        // the search; a raw "&" or "<" would otherwise never be found.
        Assert.Contains(System.Net.WebUtility.HtmlEncode(data.Build), page, StringComparison.Ordinal);
        Assert.Contains("Self-checks", page, StringComparison.Ordinal);
        foreach (var check in data.Main.Exact.Checks.Concat(data.Second.Exact.Checks))
        {
            Assert.Contains(System.Net.WebUtility.HtmlEncode(check.Name), page, StringComparison.Ordinal);
        }

        Assert.Contains("volatility index", page, StringComparison.Ordinal);
        foreach (var figure in figures)
        {
            Assert.Contains(System.Net.WebUtility.HtmlEncode(figure.Caption), page, StringComparison.Ordinal);
        }
    }

    /// <summary>The report all the tests read, written once into a folder of its own and removed afterwards.</summary>
    public sealed class SmallReport : IDisposable
    {
        /// <summary>
        /// xUnit builds a class fixture once before the first test of the class and disposes it
        /// after the last. The GUID in the folder name keeps simultaneous test runs from writing
        /// into each other's files.
        /// </summary>
        public SmallReport()
        {
            Folder = Path.Combine(Path.GetTempPath(), $"brivane-report-test-{Guid.NewGuid():N}");
            var settings = new SimSettings { Spins = 40_000, Seed = 41, Threads = 4, BetRed = 2, BetBlue = 1, Bet = 80 };
            // The kinds are passed as functions returning the reduced machines, which keeps the
            // exact part of the run short.
            Data = ReportRunner.Run(settings, mainKinds: () => ReducedMachines.MainKinds, secondKinds: () => ReducedMachines.SecondKinds);
            // Either font path is null when the locator finds no match, so the writer is also
            // called on a machine without these fonts.
            Figures = ReportWriter.Write(
                Data,
                Folder,
                FontLocator.Match("sans-serif", NullLog.Instance)?.Path,
                FontLocator.Match("sans-serif:bold", NullLog.Instance)?.Path);
        }

        public ReportData Data { get; }

        public IReadOnlyList<FigureFile> Figures { get; }

        public string Folder { get; }

        public (ReportData Data, IReadOnlyList<FigureFile> Figures, string Folder) Parts => (Data, Figures, Folder);

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
