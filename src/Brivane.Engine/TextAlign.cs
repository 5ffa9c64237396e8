namespace Brivane.Platform.Runtime;

/// <summary>Where a text sits in its box: horizontal position of each line, vertical position of the block.</summary>
public enum TextAlign : byte
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
