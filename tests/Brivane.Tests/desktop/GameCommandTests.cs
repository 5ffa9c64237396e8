/*
 * Checks the game's own command-line options, mostly by running Program.Run with the normal output
 * thrown away and reading the error text. A refusal is exit code 2 and one line of the form
 * "brivane: option: reason". The last test only parses with GameCommand.Create, so no game starts
 * for valid options.
 */
using Brivane.Desktop;

namespace Brivane.Tests.Desktop;

public class GameCommandTests
{
    /// <summary>
    /// The screenshot rows break one part at a time: no frame number, frame 0, and a name ending in
    /// .bmp.
    /// </summary>
    [Theory]
    [InlineData("--window-size", "big", "--window-size")]
    [InlineData("--window-size", "100x100", "--window-size")]
    [InlineData("--exit-after-frames", "0", "--exit-after-frames")]
    [InlineData("--screenshot", "shot.png", "--screenshot")]
    [InlineData("--screenshot", "0:shot.png", "--screenshot")]
    [InlineData("--screenshot", "10:shot.bmp", "--screenshot")]
    [InlineData("--scene", "nowhere", "--scene")]
    [InlineData("--font", "/no/such/font.ttf", "--font")]
    [InlineData("--lang", "zh-CN", "--lang")]
    public void A_wrong_value_gives_one_message_naming_the_option_and_exit_code_2(string option, string value, string named)
    {
        var error = new StringWriter();

        var code = Program.Run([option, value], TextWriter.Null, error);

        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // The option has to stand right after the program name, which is stricter than merely
        // occurring somewhere in the message.
        Assert.StartsWith("brivane: " + named + ":", lines[0]);
    }

    [Fact]
    public void A_screenshot_after_the_last_frame_is_refused_as_it_would_never_be_taken()
    {
        var error = new StringWriter();

        // Frame 50 lies within the 100 frames and is accepted, so the message must single out
        // frame 101.
        var code = Program.Run(["--exit-after-frames", "100", "--screenshot", "50:a.png", "--screenshot", "101:b.png"], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Equal("brivane: --screenshot: frame 101 comes after the last frame (--exit-after-frames 100)", error.ToString().Trim());
    }

    [Fact]
    public void Several_screenshots_and_the_automation_options_parse()
    {
        var root = GameCommand.Create();

        // Both frames, 300 and 20, come before the end at 310. They are given out of order because
        // the parser must keep the order typed.
        var parsed = root.Parse(["--scene", "gallery", "--window-size", "540x960", "--screenshot", "300:a.png", "--screenshot", "20:b.png", "--exit-after-frames", "310"]);

        Assert.Empty(parsed.Errors);
        Assert.Equal(["300:a.png", "20:b.png"], parsed.GetValue<string[]>("--screenshot") ?? []);
    }
}
