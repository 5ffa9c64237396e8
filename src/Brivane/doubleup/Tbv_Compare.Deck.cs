using Brivane.Platform;

namespace Brivane.DoubleUp;

public sealed partial class Tbv_Compare
{
    /// <summary>The ordered deck: suits 1 to 4, ranks ace to king within each.</summary>
    public void InitCard()
    {
        for (var s = 1; s <= 4; s++)
        {
            for (var r = 1; r <= 13; r++)
            {
                var i = (13 * (s - 1)) + (r - 1);
                AllPa[i] = new CARDINFO { cSw = 1, Num = i + 1, cType = s, cValue = r, ccValue = r <= 10 ? r : 10f };
            }
        }
    }

    /// <summary>
    /// Shuffles the deck in place: every position in order is swapped with one drawn from the whole deck.
    /// Not a uniform shuffle, but the draws are the game's own: replays depend on exactly these 52 draws.
    /// </summary>
    public void RandomCard()
    {
        for (var i = 0; i < AllPa.Length; i++)
        {
            var j = Services.Random.Range(0, DeckSize);
            if (j != i)
            {
                (AllPa[i], AllPa[j]) = (AllPa[j], AllPa[i]);
            }
        }
    }

    /// <summary>True when <paramref name="big"/> (or small) wins on <paramref name="card"/>: a 7 wins both.</summary>
    public static bool Wins(in CARDINFO card, bool big) => big ? card.cValue >= 7 : card.cValue <= 7;
}
