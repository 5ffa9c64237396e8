using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The colours of the game's texts and plain shapes, one arcade look for every screen.</summary>
public static class Palette
{
    public static readonly Color4 Gold = Color4.FromBytes(255, 211, 92);

    public static readonly Color4 PaleGold = Color4.FromBytes(255, 236, 170);

    public static readonly Color4 Cream = Color4.FromBytes(255, 248, 230);

    public static readonly Color4 Digits = Color4.FromBytes(120, 255, 170);

    public static readonly Color4 Muted = Color4.FromBytes(196, 186, 230);

    public static readonly Color4 Shadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>Dark lettering for the light faces (the gold buttons and lamps), where cream would not stand out.</summary>
    public static readonly Color4 Ink = Color4.FromBytes(52, 24, 0);

    /// <summary>The label colour that stands out on a button of the sheet colour <paramref name="buttonColour"/>.</summary>
    public static Color4 LabelOn(int buttonColour) => buttonColour == Content.ArtCatalogue.ButtonGold ? Ink : Cream;

    /// <summary>The card table of the double-up: a deep green felt.</summary>
    public static readonly Color4 Felt = Color4.FromBytes(16, 74, 56);

    /// <summary>The dimming behind a dialog.</summary>
    public static readonly Color4 Backdrop = new(0.02f, 0f, 0.08f, 0.62f);
}
