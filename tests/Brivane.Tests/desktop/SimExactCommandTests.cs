/*
 * Asks the simulator for "--exact" together with "--features" and expects a refusal with exit code
 * 2, an error naming "--exact" and no output.
 */
using Brivane.Desktop;

namespace Brivane.Tests.Desktop;

public sealed class SimExactCommandTests
{
    [Fact]
    public void The_exact_sheet_with_the_feature_flow_is_refused_before_anything_runs()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Program.Run(["sim", "--exact", "--features"], output, error);

        Assert.Equal(2, code);
        Assert.Contains("--exact", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
    }
}
