/*
 * Draws cards while newly bought ones are still being dealt, then checks that the view ends up
 * agreeing with the model. The delay before the draws varies, so that they land at different
 * points of the deal.
 */
namespace LexmoorSolitaire.Tests;

public sealed class RefillTests : BoardTest
{
    [Theory]
    [InlineData(0.02)]
    [InlineData(0.12)]
    [InlineData(0.3)]
    public void CardsDrawnWhileBoughtCardsAreDealtEndWhereTheModelHasThem(double after)
    {
        Deal(Table.Level("X Y", hand: "A B C D E F"));
        Settle();
        // Empties the draw pile first, so the cards counted at the end come from the purchase.
        while (Game.Deck.HasDrawCards)
            Game.DrawCard(Table.Commands);
        Refresh();
        PlayCommands();
        Settle();

        var cards = Game.Deck.ActivateBuyMoreCards(rewardedVideoUsed: false);
        View.Deck.AddDrawPileRefillFromModels(Game.Deck, cards);
        var deal = new LxDealingCardsAnimationController(Game, View, null!).PlayDealNewDrawPileCardsAnim();
        Host.Run(after);
        for (var draw = 0; draw < 2; draw++)
        {
            Game.DrawCard(Table.Commands);
            Refresh();
            PlayCommands();
            Host.Run(0.04);
        }
        Settle();

        Assert.True(deal.IsCompletedSuccessfully);
        // Two draws leave three, so the purchase brought five.
        Assert.Equal(3, Game.Deck.DrawPile.Count);
        AssertViewAgreesWithModel();
    }
}
