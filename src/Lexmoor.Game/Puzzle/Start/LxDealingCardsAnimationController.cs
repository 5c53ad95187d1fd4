/*
 * Plays a deal by giving each card its own start delay instead of waiting between cards. Deal
 * starts one card's animation, collects its task and moves _delay on by one stagger; the public
 * methods then await all tasks together. Neither _tasks nor _delay is ever cleared, so an instance
 * serves one deal only.
 */
namespace LexmoorSolitaire;

/// <summary>Deals cards from the dealer's deck to their places, one after another; it is made anew for each deal.</summary>
public sealed class LxDealingCardsAnimationController(LxGameModel model, LxGameView view, LxStatePuzzleGroup parent)
{
    private const float StaggerSecs = 0.05f;

    private static readonly VtLogger Logger = new(nameof(LxDealingCardsAnimationController));

    private readonly List<Task> _tasks = [];
    private float _delay;

    /// <summary>
    /// _delay already belongs to the next card, so the last one dealt is a stagger earlier: after
    /// three cards _delay is 0.15 and this is 0.10.
    /// </summary>
    private float LastCardDelay => _delay - StaggerSecs;

    /// <summary>The opening deal: the tableau, the draw pile, and the first card turned onto the waste pile.</summary>
    public async Task DealCardsAnim(CancellationToken ct)
    {
        var hasDrawPile = GameFeature.DrawPile.IsEnabled() && model.Deck.HasDrawCards;
        view.DealDeckBottom.SetActive(true);

        // The order of this loop sets the delays, and so the order in which the cards leave the
        // deck.
        foreach (var tile in model.Tableau.Tiles.OrderBy(tile => tile.HomeLocation).ThenBy(tile => tile.Layer))
            Deal(tile, LxCardLocation.Tableau);
        // Has to stand before DealDrawPile, while LastCardDelay still means the last tableau card;
        // from then on the deck shows the back of a draw card.
        _tasks.Add(ChangeDeckBottomCardBack(LastCardDelay, view.DealDeckBottomCard, ct));
        if (hasDrawPile)
            DealDrawPile();
        // LastCardDelay is read afresh here, so with a draw pile the deck stays until the last
        // draw card sets off.
        _tasks.Add(HideDeckBottom(LastCardDelay, view.DealDeckBottom, ct));

        await Task.WhenAll(_tasks);
        // After a cancelled deal, or without a draw pile, no card is drawn from the model.
        if (ct.IsCancellationRequested || !hasDrawPile)
            return;

        // The draw changes the model and fills the command queue, which ProcessViewCommands then
        // plays on the view.
        model.DrawCard(parent.GetViewCommandQueue(ensureEmpty: true), userDrawn: false);
        view.Deck.UpdateFromModel(model.Deck);
        parent.ProcessViewCommands(Logger.Create(nameof(DealCardsAnim)));
    }

    /// <summary>Deals the draw pile alone, after a refill.</summary>
    public Task PlayDealNewDrawPileCardsAnim()
    {
        DealDrawPile();
        return Task.WhenAll(_tasks);
    }

    private void DealDrawPile()
    {
        // Cards that are already on the waste pile are passed over.
        foreach (var tile in model.Deck.DrawPile.Where(tile => tile.Location != LxCardLocation.WastePile))
            Deal(tile, LxCardLocation.DrawPile);
    }

    private void Deal(LxTileModel tile, LxCardLocation location)
    {
        var container = LxStatePuzzleGroup.GetCardContainerMovingTo(location, view);
        _tasks.Add(view.GetTilePanel(tile, location).DealAsync(tile, view.DealDeckBottom.Position, container, _delay));
        _delay += StaggerSecs;
    }

    private static async Task ChangeDeckBottomCardBack(float delay, LxGameTilePanel card, CancellationToken ct)
    {
        await new VtWaitForSeconds(delay, ct);
        // The token may be cancelled during the wait, and the card is then left as it is.
        if (!ct.IsCancellationRequested)
            card.ChangeCardBack(isDrawCard: true);
    }

    private static async Task HideDeckBottom(float delay, Node deckBottom, CancellationToken ct)
    {
        await new VtWaitForSeconds(delay, ct);
        if (!ct.IsCancellationRequested)
            deckBottom.SetActive(false);
    }
}
