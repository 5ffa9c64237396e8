/*
 * Checks the `sim` command through `Program.Run`: wrong values end with code 2, an error naming
 * the option and no output, while a small valid run ends with 0 and prints its sheet as text or
 * JSON.
 */
using Brivane.Desktop;

namespace Brivane.Tests.Desktop;

public sealed class SimCommandTests
{
    /// <summary>
    /// Some rows are wrong only in combination: "--red 0" and "--blue 0" together are refused under
    /// "--red", and the second machine refuses "--red 2" and "--credit 5000".
    /// </summary>
    [Theory]
    [InlineData("--spins -5", "--spins")]
    [InlineData("--spins 0", "--spins")]
    [InlineData("--spins lots", "--spins")]
    [InlineData("--red 100", "--red")]
    [InlineData("--blue -1", "--blue")]
    [InlineData("--red 0 --blue 0", "--red")]
    [InlineData("--machine third", "--machine")]
    [InlineData("--threads 0", "--threads")]
    [InlineData("--bet 80", "--bet")]
    [InlineData("--machine second --bet 0", "--bet")]
    [InlineData("--machine second --bet 3000", "--bet")]
    [InlineData("--machine second --red 2", "--red")]
    [InlineData("--seed -1", "--seed")]
    [InlineData("--machine second --credit 5000", "--credit")]
    [InlineData("--report out --red 0 --blue 0", "--red")]
    public void Bad_values_name_the_option_and_exit_with_2_without_running(string args, string option)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The row is split at single spaces, so a value in this table cannot contain one.
        var code = Program.Run(["sim", .. args.Split(' ')], output, error);

        Assert.Equal(2, code);
        Assert.Contains(option, error.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
    }

    /// <summary>
    /// Both forms come from the same arguments, with "--json" added at the end for the second. The
    /// JSON case checks the number of paid spins; the text case looks only for labels, since
    /// figures such as spins per second differ between machines.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_run_prints_a_full_par_sheet(bool json)
    {
        var output = new StringWriter();
        string[] args = ["sim", "--spins", "20000", "--red", "1", "--blue", "1", "--seed", "1", "--features", "--threads", "2"];

        var code = Program.Run(json ? [.. args, "--json"] : args, output, new StringWriter());

        Assert.Equal(0, code);
        var text = output.ToString();
        if (json)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            Assert.Equal(20000, doc.RootElement.GetProperty("paidSpins").GetInt64());
            Assert.True(doc.RootElement.GetProperty("sources").GetArrayLength() > 40);
        }
        else
        {
            foreach (var part in new[] { "RTP", "95 % CI", "hit frequency", "all-nine spins", "all-eight spins", "standard deviation", "spins per second", "bonus game I", "bonus game II", "free spins", "three red sevens", "nine blue sevens", "losing-frame rate" })
            {
                Assert.Contains(part, text, StringComparison.Ordinal);
            }
        }
    }
}
