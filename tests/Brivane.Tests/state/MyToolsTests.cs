/*
 * Pins the text form in which MyTools keeps a long: decimal digits with at most a leading minus,
 * without separators or spaces. The store handed to TestServices is the one MyTools uses, so it is
 * installed before the first call.
 */
using Brivane.Platform;
using Brivane.State;

namespace Brivane.Tests.State;

public sealed class MyToolsTests
{
    [Theory]
    [InlineData(-5L, "-5")]
    [InlineData(0L, "0")]
    [InlineData(10000L, "10000")]
    [InlineData(5_000_000_000L, "5000000000")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    public void SetLong_writes_plain_decimal_text_that_GetLong_reads_back(long value, string text)
    {
        var store = new MemoryPreferenceStore();
        TestServices.Install(prefs: store);

        MyTools.SetLong("k", value);

        Assert.Equal(text, store.GetString("k"));
        Assert.Equal(value, MyTools.GetLong("k"));
    }

    /// <summary>
    /// The last case has 20 digits and lies above long.MaxValue, so digits alone are not enough.
    /// </summary>
    [Theory]
    [InlineData("10000", true)]
    [InlineData("-5", true)]
    [InlineData("", false)]
    [InlineData("-", false)]
    [InlineData("1,000", false)]
    [InlineData("+5", false)]
    [InlineData(" 5", false)]
    [InlineData("12a", false)]
    [InlineData("99999999999999999999", false)]
    public void IsLongText_accepts_only_what_SetLong_writes(string text, bool expected) =>
        Assert.Equal(expected, MyTools.IsLongText(text));
}
