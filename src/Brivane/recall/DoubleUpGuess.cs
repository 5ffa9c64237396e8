namespace Brivane.Recall;

/// <summary>One guess of the double-up: the card turned (1 to 52), the guess (big or small) and whether it won.</summary>
public readonly record struct DoubleUpGuess(int Card, bool Big, bool Won);
