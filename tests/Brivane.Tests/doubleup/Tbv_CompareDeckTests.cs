/*
 * Checks the deck behind the double-up: its built order, the shuffle, and the pictures its cards
 * use. The scripted random source supplies the 52 draws of an opening, where draw i names the
 * position that position i is swapped with, so the resulting order can be worked out by hand.
 */
using Brivane.DoubleUp;

namespace Brivane.Tests.DoubleUp;

public sealed class Tbv_CompareDeckTests
{
    private readonly CompareFixture f = new();

    private Tbv_Compare Compare => f.Compare;

    [Fact]
    public void The_deck_is_built_by_suit_then_rank_with_the_court_cards_worth_10()
    {
        var deck = Compare.AllPa;

        Assert.Equal(52, deck.Length);
        Assert.Equal(new CARDINFO { cSw = 1, Num = 1, cType = 1, cValue = 1, ccValue = 1f }, deck[0]);
        Assert.Equal(new CARDINFO { cSw = 1, Num = 23, cType = 2, cValue = 10, ccValue = 10f }, deck[22]);
        Assert.Equal(new CARDINFO { cSw = 1, Num = 24, cType = 2, cValue = 11, ccValue = 10f }, deck[23]);
        Assert.Equal(new CARDINFO { cSw = 1, Num = 52, cType = 4, cValue = 13, ccValue = 10f }, deck[51]);
        for (var i = 0; i < deck.Length; i++)
        {
            // Num follows from suit and rank: deck[22] has suit 2 and rank 10, so 13 * 1 + 10 =
            // 23.
            Assert.Equal((i + 1, (13 * (deck[i].cType - 1)) + deck[i].cValue), (deck[i].Num, deck[i].Num));
        }
    }

    [Fact]
    public void Every_opening_draws_52_positions_from_the_whole_deck_in_order()
    {
        f.Open();

        // The range stays 0 to 52 for all the draws instead of shrinking as the shuffle advances.
        Assert.Equal(Enumerable.Repeat((0, 52), 52), f.Random.Asked);
    }

    [Fact]
    public void A_position_is_swapped_with_one_already_visited_too()
    {
        // Position 0 with 51, then 51 with 0 again: a shuffle drawing only from the unvisited part could not.
        var draws = CompareFixture.KeepOrder;
        (draws[0], draws[51]) = (51, 0);

        f.Open(shuffle: draws);

        Assert.Equal(Enumerable.Range(1, 52), Compare.AllPa.Select(c => c.Num));
    }

    [Fact]
    public void Each_opening_shuffles_the_order_the_last_one_left()
    {
        // Drawing 0 every time moves the card at i to 0 and the card at 0 to i: the deck turns by one place.
        var zeros = new int[52];

        // After positions 0, 1 and 2 the deck begins 3, 1, 2; after the last it begins 52, 1, 2.
        f.Open(shuffle: zeros);
        Assert.Equal([52, .. Enumerable.Range(1, 51)], Compare.AllPa.Select(c => c.Num));

        f.Click("BTN_Score");
        f.TakeAsPlayScreen();
        f.Open(shuffle: zeros);
        Assert.Equal([51, 52, .. Enumerable.Range(1, 50)], Compare.AllPa.Select(c => c.Num));
    }

    [Fact]
    public void The_faces_are_the_card_sheet_s_first_52_pictures_and_the_back_is_picture_52()
    {
        Assert.Equal(54, Compare.Spr_Card.Length);
        Assert.All(Compare.Spr_Card, s => Assert.Equal("Brivane/Sprite/compareUI/AllCard54", s.Sheet));
        Assert.Equal(Enumerable.Range(0, 54), Compare.Spr_Card.Select(s => s.Index));
        // Faces are looked up by Num - 1, so they use pictures 0 to 51 and the back is the next
        // one.
        Assert.Equal(52, Compare.Spr_CardBG.Index);
    }
}
