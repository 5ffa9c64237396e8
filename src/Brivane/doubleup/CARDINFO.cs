namespace Brivane.DoubleUp;

/// <summary>
/// One playing card of the double-up deck. Only <see cref="cValue"/> decides a guess; <see cref="Num"/> picks
/// the face picture. The other fields are kept in their places but the game leaves them at 0.
/// </summary>
public record struct CARDINFO
{
    /// <summary>1 for every card of the deck.</summary>
    public int cSw;

    public int cSlt;

    public int cPx;

    public int cPy;

    /// <summary>Card number 1 to 52: 13 × (<see cref="cType"/> − 1) + <see cref="cValue"/>; the face is picture Num − 1.</summary>
    public int Num;

    public int cSee;

    /// <summary>Suit, 1 to 4.</summary>
    public int cType;

    /// <summary>Rank, 1 (ace) to 13 (king).</summary>
    public int cValue;

    /// <summary>Point value: the rank up to 10, 10 for the court cards. Set, never read.</summary>
    public float ccValue;
}
