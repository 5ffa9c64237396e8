using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>A screen's texts that differ by language, each with its Traditional Chinese and English wording, written when the screen starts.</summary>
public sealed class LanguageTexts
{
    private readonly List<(TextElement Text, string Chinese, string English)> texts = new();

    /// <summary>Adds a text worded by language.</summary>
    public void Add(TextElement text, string chinese, string english) => texts.Add((text, chinese, english));

    /// <summary>Writes every text in English (<paramref name="english"/>) or Traditional Chinese.</summary>
    public void Apply(bool english)
    {
        foreach (var (text, chinese, englishText) in texts)
        {
            text.Text = english ? englishText : chinese;
        }
    }
}
