namespace Brivane.Platform.Runtime;

/// <summary>How <see cref="TextElement.SetNumber(long, NumberStyle)"/> writes a number; always in the invariant culture, never the player's locale.</summary>
public enum NumberStyle
{
    /// <summary>Plain decimal digits: 1234567.</summary>
    Plain,

    /// <summary>Thousands grouped with commas, at least two digits (the format "0,0"): 1,234,567; 5 is "05".</summary>
    Grouped,
}
