/*
 * Runs the bench-window command in process with one bad option value and checks that it ends with
 * exit code 2 and a single error line.
 */
using Brivane.Desktop;

namespace Brivane.Tests.Desktop.Bench;

public class WindowBenchCommandTests
{
    [Theory]
    [InlineData("--scene", "nowhere", "--scene")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--window-size", "tall", "--window-size")]
    [InlineData("--space-every", "-1", "--space-every")]
    public void A_wrong_value_gives_one_message_naming_the_option_and_exit_code_2(string option, string value, string named)
    {
        var error = new StringWriter();

        var code = Program.Run(["bench-window", option, value], TextWriter.Null, error);

        Assert.Equal(2, code);
        // Dropping empty entries keeps the final line break from counting as a second message.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("brivane: " + named + ":", lines[0]);
    }
}
