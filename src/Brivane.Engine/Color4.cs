namespace Brivane.Platform.Runtime;

/// <summary>A colour with red, green, blue and alpha from 0 to 1, as the game's components set them.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1f, 1f, 1f);

    public static readonly Color4 Black = new(0f, 0f, 0f);

    public static readonly Color4 Transparent = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from 0–255 channels (the form art tools and the game's tables use).</summary>
    public static Color4 FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color4 WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Channel-wise product: a tint applied over another tint.</summary>
    public static Color4 operator *(Color4 x, Color4 y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
}
