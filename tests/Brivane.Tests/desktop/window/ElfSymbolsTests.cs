/*
 * Checks the reader that finds function addresses in an ELF library's symbol table without loading
 * the library. One test reads the shipped raylib and, where it can be loaded, compares the values
 * with the real exports; the other feeds it files that are not valid libraries and expects null.
 */
using System.Runtime.InteropServices;
using Brivane.Desktop.Window;

namespace Brivane.Tests.Desktop.Window;

public sealed class ElfSymbolsTests
{
    /// <summary>
    /// Only read as a file at first, so the Linux library serves on other systems too.
    /// </summary>
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_library_names_the_window_callbacks_and_agrees_with_its_exports_when_loaded()
    {
        var symbols = ElfSymbols.ReadFunctions(Raylib, ["GetWindowHandle", "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "NoSuchFunction"]);

        Assert.NotNull(symbols);
        // The unknown name is simply left out of the result; it does not make the whole lookup
        // fail.
        Assert.Equal(["GetWindowHandle", "PollInputEvents", "glfwSetKeyCallback", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, value => Assert.NotEqual(0UL, value));
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
        {
            // Loaded, both exports sit at the same distance from their table values: the load address.
            var library = NativeLibrary.Load(Raylib);
            var first = (ulong)NativeLibrary.GetExport(library, "GetWindowHandle") - symbols["GetWindowHandle"];
            var second = (ulong)NativeLibrary.GetExport(library, "PollInputEvents") - symbols["PollInputEvents"];
            Assert.Equal(first, second);
        }
    }

    /// <summary>
    /// An empty file, text longer than a header, and the four magic bytes with nothing after them:
    /// the last shows that a right start is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an ELF file at all, just some text that is long enough to fill a header of sixty-four bytes")]
    [InlineData("\u007fELF")]
    public void A_file_that_is_no_64_bit_elf_library_gives_nothing(string content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Null(ElfSymbols.ReadFunctions(path, ["GetWindowHandle"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
