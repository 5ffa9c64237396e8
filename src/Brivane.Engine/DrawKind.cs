namespace Brivane.Platform.Runtime;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A filled rectangle, rounded when <see cref="DrawCommand.CornerRadius"/> is above 0.</summary>
    Rect,

    /// <summary>A picture, tinted, turned about its centre.</summary>
    Sprite,

    /// <summary>A text laid out inside a box.</summary>
    Text,

    /// <summary>From here on, draw only inside <see cref="DrawCommand.Bounds"/> (replaces any earlier clip).</summary>
    ClipOn,

    /// <summary>From here on, draw everywhere again.</summary>
    ClipOff,
}
