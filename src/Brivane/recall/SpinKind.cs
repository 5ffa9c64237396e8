namespace Brivane.Recall;

/// <summary>What started a recorded spin.</summary>
public enum SpinKind
{
    Paid = 0,
    Free = 1,
    BonusOne = 2,
    BonusTwo = 3,
}
