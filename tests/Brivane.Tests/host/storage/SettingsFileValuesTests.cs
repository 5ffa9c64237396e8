/*
 * Checks that JsonSettingsFile keeps numbers and texts from one run to the next, and that values
 * of an unexpected JSON kind read as null. A run is simulated by opening the file again in the
 * same temporary folder.
 */
using Brivane.Platform.Storage;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Storage;

/// <summary>The settings file's numbers and texts (the volumes, the language) beside its switches.</summary>
public sealed class SettingsFileValuesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private JsonSettingsFile Open() => JsonSettingsFile.Open(folder.Path, log);

    [Fact]
    public void Numbers_and_texts_survive_into_the_next_run_beside_a_switch()
    {
        // The block closes the first instance before the second opens. Nothing is saved
        // explicitly, so the values must have reached the file by the end of Dispose.
        using (var first = Open())
        {
            first.SetBool("soundOff", true);
            first.SetNumber("musicVolume", 0.35);
            first.SetText("language", "en");
            // JSON has no number form for NaN. It must read as none afterwards, without an error
            // or harm to the other entries.
            first.SetNumber("effectsVolume", double.NaN);
        }

        using var second = Open();
        Assert.Equal((true, 0.35, "en"), (second.GetBool("soundOff"), second.GetNumber("musicVolume"), second.GetText("language")));
        Assert.Null(second.GetNumber("effectsVolume"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("{\"musicVolume\":\"loud\",\"language\":7,\"reduceMotion\":1}")]
    [InlineData("{\"musicVolume\":true,\"language\":null,\"reduceMotion\":\"yes\"}")]
    public void A_value_of_the_wrong_kind_reads_as_none(string content)
    {
        File.WriteAllText(folder.File(JsonSettingsFile.FileName), content);
        using var settings = Open();
        // No conversion is tried: 1 does not become true, nor 7 a text.
        Assert.Equal((null, null, null), (settings.GetNumber("musicVolume"), settings.GetText("language"), settings.GetBool("reduceMotion")));
    }
}
