namespace Brivane.Platform.Runtime;

/// <summary>The device's language, as the loading screen tells Chinese from everything else.</summary>
public enum SystemLanguage
{
    /// <summary>Anything that is not Chinese (or nothing set).</summary>
    Other,

    /// <summary>Chinese without a script or region that tells which.</summary>
    Chinese,

    ChineseTraditional,

    ChineseSimplified,
}
