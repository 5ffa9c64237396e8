namespace Brivane.Templates;

/// <summary>Where a part of a template sits: its centre in its parent's units, and its size.</summary>
public readonly record struct Place(float X, float Y, float Width, float Height)
{
    /// <summary>The same size centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Place At(float x, float y) => this with { X = x, Y = y };

    /// <summary>The same size and height on the screen, at <paramref name="x"/>.</summary>
    public Place AtX(float x) => this with { X = x };
}
