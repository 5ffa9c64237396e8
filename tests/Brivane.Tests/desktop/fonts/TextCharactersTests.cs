/*
 * Scans this test assembly for the characters of its string literals, expecting those of Shown
 * without its line breaks.
 */
using Brivane.Desktop.Fonts;

namespace Brivane.Tests.Desktop.Fonts;

public class TextCharactersTests
{
    private const string Shown = "彩票不足!\n\n 看廣告 +2";

    [Fact]
    public void The_characters_of_an_assemblys_text_literals_are_found_without_control_characters()
    {
        var characters = TextCharacters.OfLiterals(typeof(TextCharactersTests).Assembly);

        // Other literals add characters too, so the test asks for a superset.
        Assert.Superset(Shown.Where(c => c >= ' ').Select(c => (int)c).ToHashSet(), characters.ToHashSet());
        Assert.DoesNotContain('\n', characters);
    }
}
