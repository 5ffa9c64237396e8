/*
 * Pins how the data folder is chosen and how an unusable one is reported. The choice is checked on
 * plain strings, with the XDG value and the home folder passed in; the usability check runs
 * against real paths.
 */
using Brivane.Platform.Storage;

namespace Brivane.Tests.Platform.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/brivane")]
    [InlineData(null, "/home/p/.local/share/brivane")]
    [InlineData("", "/home/p/.local/share/brivane")]
    [InlineData("relative/dir", "/home/p/.local/share/brivane")]
    public void Linux_uses_xdg_data_home_when_it_is_absolute(string? xdg, string expected)
    {
        // Null, empty and relative values all fall back to the home folder.
        Assert.Equal(expected, DataFolder.ForXdg(xdg, "/home/p"));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/brivane")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("relative/dir", null)]
    public void Without_a_usable_home_only_an_absolute_xdg_data_home_gives_a_folder(string? xdg, string? expected)
    {
        // With no home to fall back on, the same three values give null.
        Assert.Equal(expected, DataFolder.ForXdg(xdg, null));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_or_written_is_said_so()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("plain"), string.Empty);

        Assert.Null(DataFolder.WhyNotUsable(folder.File("new/nested")));
        // The check creates missing parents but leaves no probe file behind, neither beside the
        // new folder nor in it.
        Assert.Single(Directory.GetFileSystemEntries(folder.File("new")));
        Assert.Empty(Directory.GetFileSystemEntries(folder.File("new/nested")));
        // A plain file stands where a parent folder is needed.
        Assert.StartsWith("cannot be created", DataFolder.WhyNotUsable(Path.Combine(folder.File("plain"), "data")));
        if (OperatingSystem.IsLinux())
        {
            Assert.StartsWith("cannot be written", DataFolder.WhyNotUsable("/proc/self"));
            Assert.StartsWith("cannot be created", DataFolder.WhyNotUsable("/dev/null/brivane"));
        }
    }

    [Fact]
    public void An_override_wins()
    {
        // GetFullPath makes the expectation hold on Windows too, where a drive is added.
        Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), DataFolder.Resolve("/tmp/elsewhere"));
    }
}
