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
        Assert.Equal(expected, DataFolder.ForXdg(xdg, "/home/p"));
    }

    [Fact]
    public void An_override_wins()
    {
        Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), DataFolder.Resolve("/tmp/elsewhere"));
    }
}
