namespace Brivane.Templates;

/// <summary>One page of a pay table: the label of its tab and its sections, top to bottom.</summary>
public sealed record PayPage(string Tab, IReadOnlyList<PaySection> Sections);
