namespace Brivane.Templates;

/// <summary>One line of a pay page: the pictures of a winning combination, an optional caption and what it pays.</summary>
public sealed record PayRow(IReadOnlyList<PayPicture> Pictures, string Caption, string Pay);
