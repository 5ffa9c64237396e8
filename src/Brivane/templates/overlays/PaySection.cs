namespace Brivane.Templates;

/// <summary>A part of a pay page: a heading, a note saying how the pays are figured, and its body.</summary>
public abstract record PaySection(string Heading, string Note);

/// <summary>Combinations and their pays, in <paramref name="Columns"/> columns filled top to bottom.</summary>
public sealed record PayRowsSection(string Heading, string Note, IReadOnlyList<PayRow> Rows, int Columns) : PaySection(Heading, Note);

/// <summary>A table of pays: a header line, then rows whose first cell names the row.</summary>
public sealed record PayGridSection(string Heading, string Note, IReadOnlyList<string> Header, IReadOnlyList<IReadOnlyList<string>> Cells)
    : PaySection(Heading, Note);
