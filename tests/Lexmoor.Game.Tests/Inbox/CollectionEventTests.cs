/*
 * Plays a collection event from scheduling to gift boxes: won games turn removed cards into
 * pending tokens, collecting moves these into the count, and ten tokens make a box. Start sets the
 * clock, schedules a one-day event and enrols the player; Win plays a game through the event's own
 * card model and submits it.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CollectionEventTests : LiveEventsTest
{
    private LxCollectionEventHandler Collection => Service.CollectionEvent!;
    private static LxCollectionEventDataController EventSave => Player.CollectionEventDataController;

    /// <summary>
    /// Five tokens and twelve more make 17: one full box and 7 over, hence the progress of 0.7. The
    /// win without cards adds nothing to the counter of events either.
    /// </summary>
    [Fact]
    public void ClearedCardsOfWonLevelsAreCreditedAsTokensAndFullBatchesAsBoxes()
    {
        Start("first");
        EventSave.SetTokensCollected(5);
        Win(cards: 12);
        Win(cards: 0);
        Assert.Equal((12, 1), (Collection.GetTokensPending(), Collection.CollectionModel.GetEventsCounter()));

        Collection.CollectTokensPending();
        Assert.Equal(
            (7, 1, 0),
            (Collection.GetTokensCollected(), Collection.NumRewardsToClaim(), Collection.GetTokensPending())
        );
        Assert.Equal(0.7f, Collection.IconProgress());
        Assert.False(Collection.IsComplete());
    }

    /// <summary>
    /// From zero the tutorial box takes ten tokens; after three more it takes just the missing
    /// seven, so the count returns to zero both times.
    /// </summary>
    [Fact]
    public void TheTutorialBoxTakesExactlyTheTokensThatFinishTheBoxUnderWay()
    {
        Start("first");
        Collection.FillFtueGiftBox();
        Assert.Equal(
            (0, 1, true),
            (Collection.GetTokensCollected(), Collection.GetGiftBoxesAvailable(), Collection.IsFtueGiftBoxFilled)
        );
        Collection.AddTokens(3);
        Collection.FillFtueGiftBox();
        Assert.Equal((0, 2), (Collection.GetTokensCollected(), Collection.GetGiftBoxesAvailable()));
    }

    [Fact]
    public void ANewEventStartsItsTokensAfreshButKeepsThoseStillPendingAndTheBoxes()
    {
        Start("first");
        Win(cards: 4);
        // Makes two boxes and leaves five tokens, which the next event drops while the boxes and
        // the four pending tokens stay.
        Collection.AddTokens(25);
        Service.DiscardEvent(LxLiveEventType.Collection, shouldTryStartNextEvent: false);

        Start("second", Noon.AddDays(2));
        Assert.Equal(
            (0, 4, 2),
            (Collection.GetTokensCollected(), Collection.GetTokensPending(), Collection.GetGiftBoxesAvailable())
        );
        Win(cards: 1);
        // One win in each event: the counter runs on across events.
        Assert.Equal(2, Collection.CollectionModel.GetEventsCounter());
    }

    /// <summary>
    /// The clock must stand inside the event before the service looks for one to start. A second
    /// event needs a later time, past the first one's single day.
    /// </summary>
    private void Start(string id, DateTime? at = null)
    {
        var start = at ?? Noon;
        Clock.UtcNow = start;
        Scheduled(id, start, start.AddDays(1), LxLiveEventType.Collection, "meadow");
        Service.TryStartEvents();
        Collection.EnrollIntoEvent();
        Assert.True(Collection.IsActive());
    }

    private void Win(int cards)
    {
        var game = Collection.CreateGameCollectionModel();
        Assert.Equal("theme_meadow", game.CollectionThemeAssetKey);
        var card = new LxTileFactory(Table.Config).CreateDrawTile("A", 0, playerPurchased: false);
        card.SetCollectionEventTheme(game.CollectionThemeAssetKey);
        for (var i = 0; i < cards; i++)
            game.OnCardRemoved(CompetitorType.Player, card);
        // A themed card removed by the bot must earn the player nothing; the pending counts above
        // would be one higher if it did.
        game.OnCardRemoved(CompetitorType.Bot, card);
        Collection.SubmitGameFinished(game);
    }
}
