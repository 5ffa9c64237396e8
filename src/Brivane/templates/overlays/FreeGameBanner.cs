using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The free-game banner's parts the play screen needs: the banner node and its text.</summary>
public sealed record FreeGameBanner(Node FreeGameUI, TextElement Txt_FreeGameCnt);
