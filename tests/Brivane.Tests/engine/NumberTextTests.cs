/*
 * Checks how numbers are written into a text element: the format, its independence from the
 * player's culture, and that changing a number each frame allocates no memory. Each test builds a
 * scene with a single text, so the first draw command is that text.
 */
using System.Globalization;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Runtime;

public sealed class NumberTextTests
{
    /// <summary>
    /// Grouped pads to two digits, so 5 becomes 05, and sets a comma every three digits.
    /// long.MinValue is included because its positive counterpart does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, NumberStyle.Plain, "0")]
    [InlineData(1234567L, NumberStyle.Plain, "1234567")]
    [InlineData(-42L, NumberStyle.Plain, "-42")]
    [InlineData(0L, NumberStyle.Grouped, "00")]
    [InlineData(5L, NumberStyle.Grouped, "05")]
    [InlineData(999L, NumberStyle.Grouped, "999")]
    [InlineData(1000L, NumberStyle.Grouped, "1,000")]
    [InlineData(1234567L, NumberStyle.Grouped, "1,234,567")]
    [InlineData(-1234L, NumberStyle.Grouped, "-1,234")]
    [InlineData(long.MinValue, NumberStyle.Grouped, "-9,223,372,036,854,775,808")]
    public void A_number_is_written_in_the_invariant_culture_whatever_the_players_locale(long value, NumberStyle style, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // groups with '.', which must never show
        try
        {
            var driver = new SceneDriver(new TemplateRegistry());
            var text = TemplateKit.Text(driver.Engine.CreateNode("Screen"), "Txt", "x", 100f, 100f, 200f, 50f, 20f, Color4.White);

            text.SetNumber(value, style);
            driver.Frame(0.0);

            Assert.Equal(expected, text.Text);
            Assert.Equal(expected, TextElement.Format(value, style));
            Assert.Equal(expected, driver.Engine.DrawList.Commands[0].Text.ToString());
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse, so it is restored
            // even when an assertion fails.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_count_up_that_changes_the_number_every_frame_allocates_nothing()
    {
        var driver = new SceneDriver(new TemplateRegistry());
        var text = TemplateKit.Text(driver.Engine.CreateNode("Screen"), "Txt", "x", 100f, 100f, 200f, 50f, 20f, Color4.White);
        text.SetNumber(1, NumberStyle.Grouped);
        // The first number and these frames run before measuring, so that one-time allocations are
        // not counted.
        driver.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            text.SetNumber(1_000_000 + (i * 1111), NumberStyle.Grouped);
            driver.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last step has i = 999: 1,000,000 + 999 * 1111 = 2,109,889.
        Assert.Equal("2,109,889", text.Text);
    }

    [Fact]
    public void A_number_with_a_prefix_is_written_into_the_same_buffer_without_allocating()
    {
        var driver = new SceneDriver(new TemplateRegistry());
        var text = TemplateKit.Text(driver.Engine.CreateNode("Screen"), "Txt", "x", 100f, 100f, 200f, 50f, 20f, Color4.White);
        // The longest case: 26 characters of number after a prefix of two. The shorter numbers
        // that follow must leave nothing of it behind.
        text.SetNumber(long.MinValue, NumberStyle.Grouped, "+ ");
        Assert.Equal("+ -9,223,372,036,854,775,808", text.Text);
        text.SetNumber(1, NumberStyle.Plain, "+ ");
        driver.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            text.SetNumber(50000 - (i * 37), NumberStyle.Plain, "+ ");
            driver.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 50000 - 999 * 37 = 13037.
        Assert.Equal("+ 13037", driver.Engine.DrawList.Commands[0].Text.ToString());
        // A prefix has a length limit: two characters pass, nine are refused with an exception.
        Assert.Throws<ArgumentException>(() => text.SetNumber(1, NumberStyle.Plain, "123456789"));
    }
}
