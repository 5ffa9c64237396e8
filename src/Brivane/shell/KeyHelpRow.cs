namespace Brivane.Shell;

/// <summary>One line of a screen's key help: the keys as written on the keyboard and what they do, in both languages.</summary>
public sealed record KeyHelpRow(string Keys, string Chinese, string English);
