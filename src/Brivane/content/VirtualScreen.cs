namespace Brivane.Content;

/// <summary>
/// The game draws on a fixed portrait screen of 720 × 1280 units, origin top-left, y growing downwards.
/// A backend scales it into its window and maps the pointer back into these units.
/// </summary>
public static class VirtualScreen
{
    public const int Width = 720;

    public const int Height = 1280;
}
