/*
 * Covers the two ways a font is chosen: from a setting with a path, or from the text that
 * fontconfig prints. Parse and FromSetting are tested on plain strings, while Locate runs against
 * real files, FIFOs, links and folders. A temporary file serves as the font that exists.
 */
using Brivane.Desktop.Fonts;

namespace Brivane.Tests.Desktop.Fonts;

public class FontLocatorTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the file, which Parse needs: a path that does not exist gives no
    /// font.
    /// </summary>
    private readonly string fontFile = Path.GetTempFileName();

    public void Dispose() => File.Delete(fontFile);

    [Fact]
    public void Fontconfigs_answer_gives_file_face_and_whether_it_covers_traditional_chinese()
    {
        // The answer has three lines: path, face index and languages parted by bars. Here zh-tw is
        // what sets HasCjk.
        var cjk = FontLocator.Parse($"{fontFile}\n3\naa|ja|zh-cn|zh-tw|zu\n");
        var latin = FontLocator.Parse($"{fontFile}\n0\naa|en|fr\n");

        Assert.Equal(new FontChoice(fontFile, 3, HasCjk: true), cjk);
        Assert.Equal(new FontChoice(fontFile, 0, HasCjk: false), latin);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/no/such/font.ttc\n0\nzh-tw\n")]
    public void An_empty_or_unusable_answer_gives_no_font(string output)
    {
        Assert.Null(FontLocator.Parse(output));
    }

    /// <summary>
    /// The suffix counts as a face when a number follows the hash; otherwise the hash stays part of
    /// the path and the face is 0.
    /// </summary>
    [Theory]
    [InlineData("/f/a.ttc#2", "/f/a.ttc", 2)]
    [InlineData("/f/a.ttf", "/f/a.ttf", 0)]
    [InlineData("/f/#fonts/a.ttf", "/f/#fonts/a.ttf", 0)]
    [InlineData("/f/a.ttc#x", "/f/a.ttc#x", 0)]
    public void A_font_setting_may_pick_a_face_with_a_hash_suffix(string setting, string path, int face)
    {
        var choice = FontChoice.FromSetting(setting);

        Assert.Equal((path, face), (choice.Path, choice.FaceIndex));
    }

    [Fact]
    public void A_font_setting_naming_an_existing_file_wins_over_fontconfig()
    {
        // The file is empty, so Locate accepts it without looking for font data.
        var choice = FontLocator.Locate(fontFile, Brivane.Platform.NullLog.Instance);

        Assert.Equal(fontFile, choice?.Path);
    }

    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public void A_font_setting_naming_what_is_not_a_regular_file_gives_way_to_the_system_font(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and devices are checked on Linux");
        var folder = Directory.CreateTempSubdirectory("brivane-font-").FullName;
        try
        {
            var setting = Path.Combine(folder, "font.ttf");
            if (kind == "fifo")
            {
                Brivane.Tests.Platform.Storage.DamagedPreferenceFileTests.MakeFifo(setting);
            }
            else if (kind == "folder")
            {
                Directory.CreateDirectory(setting);
            }
            else
            {
                // For the device case the kind is itself the link's target, so the setting leads
                // to /dev/zero.
                File.CreateSymbolicLink(setting, kind);
            }

            var log = new Brivane.Tests.Platform.Logging.RecordingLog();
            var choice = FontLocator.Locate(setting, log);

            // With no system font installed the choice may be null, which passes as well; the log
            // line is required either way.
            Assert.NotEqual(setting, choice?.Path);
            Assert.Contains(log.Errors, line => line.Contains("not a regular file") && line.Contains("looking for a system font"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
