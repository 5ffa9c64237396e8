using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>One slot of a pay combination: a symbol's picture, or a short word in its place ("any", "×9").</summary>
public readonly record struct PayPicture(Sprite Sprite, string Word)
{
    public static PayPicture Of(Sprite sprite) => new(sprite, string.Empty);

    public static PayPicture Text(string word) => new(Sprite.None, word);

    public bool IsWord => Sprite.IsNone;
}
