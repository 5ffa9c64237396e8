namespace Brivane.Platform.Runtime;

/// <summary>
/// What a game gives the engine: its templates by resource path, where its picture sheets are found, and
/// the size of its virtual screen. The engine itself knows no game.
/// </summary>
/// <param name="FindSheet">The sheet at a resource path, or null when there is none.</param>
public sealed record EngineContent(TemplateRegistry Templates, Func<string, SheetInfo?> FindSheet, ScreenSize Screen);
