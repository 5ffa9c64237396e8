namespace Brivane.Platform.Runtime;

/// <summary>The look a button shows.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
