namespace LexmoorSolitaire;

/// <summary>The draw pile and the waste pile, with the buttons that belong to them.</summary>
public sealed partial class LxDeckPanel : LxCardHolderPanel
{
    private const float DrawPileCardOffset = 6;
    private const float WastePileCardOffset = 13;
    private const int MaxDrawPileCards = 13;
    private const int MaxWastePileCards = 3;

    private int _shownCount;

    /// <summary>The cards that came from the deck and still have a panel, wherever they are.</summary>
    public int NumDrawCards => Tiles.Count;

    public static Vector2 GetDrawPileLocalOffset(int index) =>
        Vector2.UnitX * DrawPileCardOffset * Math.Clamp(index, 0, MaxDrawPileCards);

    public static Vector2 GetWastePileLocalPosition(int index) =>
        Vector2.UnitX * WastePileCardOffset * Math.Clamp(index, 0, MaxWastePileCards - 1);

    /// <summary>Makes the cards, hidden until they are dealt.</summary>
    public void InitializeFromModel(LxDeckModel deck, LxCardSaverModel cardSaver)
    {
        VtDebug.ThrowIfTrue(Tiles.Count > 0, "Already initialized");
        if (cardSaver.FeatureUnlockedAndAvailable())
            _wastePileParentObject.At(Anchor.Center, WastePileCardSaverX);

        foreach (var (index, card) in deck.DrawPile.Index().Concat(deck.WastePile.Index()))
            CreateTile(card, index, startVisible: false);
        UpdateButtons(deck);
    }

    // Every move refreshes the deck, so both piles are walked by index.
    public void UpdateFromModel(LxDeckModel deck)
    {
        UpdatePile(deck.DrawPile);
        UpdatePile(deck.WastePile);
        UpdateButtons(deck);
    }

    private void UpdatePile(IReadOnlyList<LxTileModel> cards)
    {
        for (var index = 0; index < cards.Count; index++)
        {
            var card = cards[index];
            // After a win the cards that flew to the star meter are still listed in the draw pile.
            if (card.Location == LxCardLocation.StarMeter)
                continue;
            var panel = Tiles.Get(card);
            panel.UpdateFromModel(card, animate: true);
            var (pile, spot) = HomeOf(card, index);
            panel.SetHome(pile, spot);
        }
    }

    public void CreateTile(LxTileModel card, int index, bool startVisible)
    {
        var (pile, spot) = HomeOf(card, index);
        Tiles.Create("Deck", card, pile, spot).Node.SetActive(startVisible);
    }

    /// <summary>Makes hidden panels for cards that have just been put on top of the draw pile.</summary>
    public void AddDrawPileRefillFromModels(LxDeckModel deck, IReadOnlyList<LxTileModel> newCards)
    {
        foreach (var (index, card) in newCards.Index())
            CreateTile(card, deck.DrawPile.Count - newCards.Count + index, startVisible: false);
        UpdateDrawMoreCardsPanelVisibility(deck);
    }

    public void DestroyTile(LxTileModel card, bool throwIfNotFound) => Tiles.Destroy(card, throwIfNotFound);

    /// <summary>Gives a card that is coming back its spot, even if the rules have yet to put it on the pile.</summary>
    public void ExpectOnWastePile(LxTileModel card, LxDeckModel deck)
    {
        var index = deck.WastePile.TakeWhile(other => other != card).Count();
        Tiles.Get(card).SetHome(_wastePileContainer, GetWastePileLocalPosition(index));
    }

    /// <summary>A touch anywhere on a pile means its top card.</summary>
    public (LxTileModel Card, LxGameTilePanel Panel)? GetTileDataForSceneNode(
        Node node,
        LxDeckModel deck,
        bool ignoreWastePile
    )
    {
        var top =
            Tiles.CardOn(node, deck.DrawPile) is not null ? deck.PeekDrawPile()
            : !ignoreWastePile && Tiles.CardOn(node, deck.WastePile) is not null ? deck.PeekWastePile()
            : null;
        return top is null ? null : (top, Tiles.Get(top));
    }

    /// <summary>The spot just above the draw pile's top card, where the card drawn last has lain.</summary>
    public CardPose GetNextDrawPilePose(LxDeckModel deck) =>
        PoseIn(_drawPileContainer, GetDrawPileLocalOffset(deck.DrawPile.Count));

    public CardPose GetNextWastePilePose(LxDeckModel deck) =>
        PoseIn(_wastePileContainer, GetWastePileLocalPosition(deck.WastePile.Count));

    public void UpdateDrawMoreCardsPanelVisibility(LxDeckModel deck)
    {
        var isOffered = !deck.HasDrawCards && GameFeature.DrawPile.IsEnabled();
        DrawMoreCardsPanel.SetShowing(isOffered, endGameVisible: LxGameFeature.InGameMenuButton.IsEnabled());
        _drawPileSlot.SetActive(!isOffered);
        Board.ShowAvailable(DrawMoreCardsPanel, true);
    }

    public void UpdateUndoButtonFromModel(LxDeckModel deck)
    {
        UndoDrawnCardButton.SetActiveObj(deck.WastePile.Count > 1);
        UndoDrawnCardText.Text = Board.Number(deck.UndoButtonCost);
        Board.ShowAvailable(UndoDrawnCardButton, true);
    }

    public void SetUndoButtonTutorialDisabled(bool disabled) => UndoDrawnCardButton.Interactable = !disabled;

    public void SetDeckButtonsInteractable(bool interactable)
    {
        _darkenDrawPile.SetActive(!interactable);
        UndoDrawnCardButton.Interactable = interactable;
        DrawMoreCardsPanel.BuyMoreCardsButton.Interactable = interactable;
        DrawMoreCardsPanel.BuyMoreCardsRvButton.Interactable = interactable;
        DrawMoreCardsPanel.EndGameButton.Interactable = interactable;
    }

    public void ShowDeckButtonsWaiting(bool waiting)
    {
        _darkenDrawPile.SetActive(waiting);
        Board.ShowAvailable(DrawMoreCardsPanel, !waiting);
        Board.ShowAvailable(UndoDrawnCardButton, !waiting);
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(UndoDrawnCardButton);
        RegisterInteractable(DrawMoreCardsPanel);
    }

    // The darkening lies over the pile's top card, so it follows the deal and the flights card by card.
    protected override void OnLateUpdate()
    {
        var (cards, count) = (_drawPileContainer.Children, 0);
        for (var i = 0; i < cards.Count; i++)
            count += cards[i].ActiveSelf ? 1 : 0;
        if (count == _shownCount)
            return;

        _shownCount = count;
        _darkenDrawPile.LocalPosition = GetDrawPileLocalOffset(count - 1);
    }

    private static CardPose PoseIn(Node pile, Vector2 spot) => CardPose.Of(pile) with { Position = pile.ToWorld(spot) };

    private (Node Pile, Vector2 Spot) HomeOf(LxTileModel card, int index) =>
        card.Location == LxCardLocation.DrawPile
            ? (_drawPileContainer, GetDrawPileLocalOffset(index))
            : (_wastePileContainer, GetWastePileLocalPosition(index));

    private void UpdateButtons(LxDeckModel deck)
    {
        UpdateDrawMoreCardsPanelVisibility(deck);
        DrawMoreCardsPanel.UpdateFromModel(deck);
        UpdateUndoButtonFromModel(deck);
    }
}
