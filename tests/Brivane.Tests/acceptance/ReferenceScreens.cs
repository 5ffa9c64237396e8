using System.Diagnostics;
using SkiaSharp;

namespace Brivane.Tests.Acceptance;

/// <summary>
/// The reference pictures of one acceptance run (tests/Brivane.Tests/acceptance/references/LANG/) and the
/// checks against them. With BRIVANE_REWRITE_REFERENCES=1 every screen is written as the new reference once
/// it has settled (and the README's screenshots into docs/screenshots/); otherwise a screen must match its
/// reference within the time-out, and a mismatch leaves the actual picture, the reference and the
/// difference in artifacts/acceptance/LANG/.
/// </summary>
public sealed class ReferenceScreens
{
    public const string RewriteVariable = "BRIVANE_REWRITE_REFERENCES";

    private static readonly TimeSpan SettleGap = TimeSpan.FromMilliseconds(300);

    private readonly GameUnderTest game;
    private readonly string references;
    private readonly string work;
    private readonly List<string> failures = [];
    private readonly Dictionary<string, string> shots = [];
    private int step;

    public ReferenceScreens(GameUnderTest game, string language, string work)
    {
        this.game = game;
        this.work = work;
        references = Path.Combine(RepositoryRoot, "tests", "Brivane.Tests", "acceptance", "references", language);
        FailureFolder = Path.Combine(RepositoryRoot, "artifacts", "acceptance", language);
        if (Directory.Exists(FailureFolder))
        {
            Directory.Delete(FailureFolder, recursive: true);
        }

        Language = language;
    }

    public static bool Rewriting => Environment.GetEnvironmentVariable(RewriteVariable) is "1" or "true";

    /// <summary>The folder holding Brivane.sln.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public string Language { get; }

    public string FailureFolder { get; }

    public IReadOnlyList<string> Failures => failures;

    /// <summary>The last screenshot of the step <paramref name="name"/>.</summary>
    public string ShotOf(string name) => shots[name];

    /// <summary>Copies a picture that shows a failed check into the failure folder.</summary>
    public string Keep(string path)
    {
        Directory.CreateDirectory(FailureFolder);
        var kept = Path.Combine(FailureFolder, Path.GetFileName(path));
        File.Copy(path, kept, overwrite: true);
        return kept;
    }

    /// <summary>
    /// Waits until the window shows the reference picture <paramref name="name"/> outside <paramref name="masks"/>
    /// (or, when rewriting, until it has settled, and writes it). <paramref name="readme"/> names the
    /// picture in docs/screenshots/ it also becomes when rewriting the English references.
    /// </summary>
    public void Expect(string name, IReadOnlyList<Mask> masks, TimeSpan timeout, string? readme = null)
    {
        step++;
        var file = $"{step:D2}-{name}.png";
        var reference = Path.Combine(references, file);
        var shot = Path.Combine(work, file);
        shots[name] = shot;
        if (Rewriting)
        {
            Directory.CreateDirectory(references);
            Settle(shot, masks, timeout);
            File.Copy(shot, reference, overwrite: true);
            if (readme is not null && Language == "en")
            {
                var docs = Path.Combine(RepositoryRoot, "docs", "screenshots");
                Directory.CreateDirectory(docs);
                File.Copy(shot, Path.Combine(docs, readme + ".png"), overwrite: true);
            }

            return;
        }

        if (!File.Exists(reference))
        {
            game.Screenshot(shot);
            Fail(file, shot, null, null, $"no reference {reference}; write the references with {RewriteVariable}=1");
            return;
        }

        using var expected = SKBitmap.Decode(reference);
        PictureDifference? last = null;
        var clock = Stopwatch.StartNew();
        do
        {
            game.Screenshot(shot);
            using var actual = SKBitmap.Decode(shot);
            last = PictureDifference.Compare(actual, expected, masks);
            if (last.Matches)
            {
                return;
            }

            Thread.Sleep(SettleGap);
        }
        while (clock.Elapsed < timeout);

        Fail(file, shot, reference, last, last.Describe());
    }

    /// <summary>Takes screenshots until two in a row agree outside the masks; the last is left at <paramref name="shot"/>.</summary>
    private void Settle(string shot, IReadOnlyList<Mask> masks, TimeSpan timeout)
    {
        var previous = shot + ".previous.png";
        game.Screenshot(previous);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Thread.Sleep(SettleGap);
            game.Screenshot(shot);
            using (var before = SKBitmap.Decode(previous))
            using (var after = SKBitmap.Decode(shot))
            {
                if (PictureDifference.Compare(after, before, masks).Matches)
                {
                    break;
                }
            }

            if (clock.Elapsed > timeout)
            {
                throw new TimeoutException($"the screen {Path.GetFileName(shot)} did not settle within {timeout.TotalSeconds:F0} s");
            }

            File.Copy(shot, previous, overwrite: true);
        }

        File.Delete(previous);
    }

    private void Fail(string file, string shot, string? reference, PictureDifference? difference, string why)
    {
        Directory.CreateDirectory(FailureFolder);
        File.Copy(shot, Path.Combine(FailureFolder, Path.ChangeExtension(file, ".actual.png")), overwrite: true);
        if (reference is not null)
        {
            File.Copy(reference, Path.Combine(FailureFolder, Path.ChangeExtension(file, ".expected.png")), overwrite: true);
        }

        if (difference is not null)
        {
            using var actual = SKBitmap.Decode(shot);
            using var picture = difference.Picture(actual);
            using var stream = File.Create(Path.Combine(FailureFolder, Path.ChangeExtension(file, ".difference.png")));
            picture.Encode(stream, SKEncodedImageFormat.Png, 100);
        }

        failures.Add($"{file}: {why}");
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

        throw new InvalidOperationException("Brivane.sln was not found above " + AppContext.BaseDirectory);
    }
}
