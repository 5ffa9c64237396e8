/*
 * Holds RegularFile.Read and WhyNotReadable to the same answers for a path, judged by size,
 * absence and file type. xUnit creates the class anew for each test case, so each has its own
 * temporary folder, which Dispose deletes.
 */
using Brivane.Platform.Storage;

namespace Brivane.Tests.Platform.Storage;

public sealed class RegularFileTests : IDisposable
{
    /// <summary>
    /// A constant because the InlineData attributes compute sizes from it. The expected messages
    /// spell out 1000, so they must change with it.
    /// </summary>
    private const long Limit = 1000;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(Limit - 1, true)]
    [InlineData(Limit, true)]
    [InlineData(Limit + 1, false)]
    [InlineData(5 * Limit, false)]
    public void A_regular_file_is_read_whole_up_to_the_limit_and_refused_beyond(long size, bool read)
    {
        var path = folder.File("file");
        // Multiplying by 7 and keeping the low byte gives 256 different values before repeating
        // (index 37 gives 259, stored as 3), so shifted or reordered bytes would show.
        var bytes = Enumerable.Range(0, (int)size).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, bytes);

        var result = RegularFile.Read(path, Limit);

        Assert.Equal(read ? bytes : null, result.Bytes);
        Assert.Equal(read ? null : "is larger than 1000 bytes", result.Problem);
        Assert.Equal(read ? null : "is larger than 1000 bytes", RegularFile.WhyNotReadable(path, Limit));
    }

    [Fact]
    public void A_missing_file_is_missing_not_refused()
    {
        var result = RegularFile.Read(folder.File("nothing"), Limit);

        Assert.True(result.IsMissing);
        Assert.Equal("does not exist", RegularFile.WhyNotReadable(folder.File("nothing"), Limit));
        // Here the parent folder is absent too, which must also count as missing.
        Assert.True(RegularFile.Read(Path.Combine(folder.File("nothing"), "below"), Limit).IsMissing);
    }

    [SkippableTheory]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("/dev/zero", "is a device, not a regular file")]
    [InlineData("/dev/null", "is a device, not a regular file")]
    public void What_is_not_a_regular_file_is_refused_without_reading(string what, string problem)
    {
        // Skips the folder row as well as the device paths on other systems.
        Skip.IfNot(OperatingSystem.IsLinux(), "file types are checked on Linux");
        var path = what == "folder" ? folder.Path : what;

        Assert.Equal(problem, RegularFile.Read(path, Limit).Problem);
        Assert.Equal(problem, RegularFile.WhyNotReadable(path, Limit));
    }
}
