namespace LexmoorSolitaire;

/// <summary>The journeys of cards between the places of the board, and what happens when they land.</summary>
/// <remarks>
/// It is always the panel of the destination that flies, starting from wherever the other one is, even in mid-air.
/// A flight that is overtaken by the card's next one leaves the card to that, but still plays what its landing plays.
/// </remarks>
internal sealed class CardFlights(LxGameView view, LxGameModel model)
{
    private const float GoalScale = 0.45f;

    private bool IsBotsTurn => model.PvBModeModel is { CurrentCompetitor: CompetitorType.Bot };

    public static Node GetCardContainerMovingTo(LxCardLocation location, LxGameView view) =>
        location == LxCardLocation.Tableau ? view.GameboardResizer.FlyingCardsContainer : view.FlyingCardsLayer;

    public Task AnimateCardToRack(LxMoveCardCommand move) =>
        FlyToRack(move, model.TileRack, static (slot, move) => slot.GetAddToRackAnim(move.Target), previewsScore: true);

    public Task AnimateCardToRackBot(LxMoveCardCommand move)
    {
        var rack = model.PvBModeModel?.BotTileRack ?? throw new InvalidOperationException("This level has no bot.");
        return FlyToRack(move, rack, static (slot, move) => slot.GetAddToBotRackAnim(move.Target));
    }

    public async Task AnimateCardFromRack(LxMoveCardCommand move)
    {
        await Transfer(move, static (panel, move) => panel.GetRemovedFromRackAnim(move.Target));
        if (view.IsDestroyed)
            return;
        var home = view.GetTilePanel(move.Target, move.To);
        if (move.Target.TileType == LxTileType.lockUnlock && !home.IsDestroyed)
            home.TileLockUnlock.ShowShutterVisual(true);
        if (move.To != LxCardLocation.CardSaver)
            view.OnRemovedFromRack(move.Target, model);
        DissolveIfClone(move);
        if (model.TileRack.IsValidWord)
            Board.Play(LxSoundId.WordGreen);
        PreviewScore();
    }

    public async Task AnimateTileForCardSaver(LxMoveCardCommand move)
    {
        await Transfer(
            move,
            static (panel, move) =>
                move.To == LxCardLocation.CardSaver
                    ? panel.GetAddToRackAnim(move.Target)
                    : panel.GetRemovedFromRackAnim(move.Target)
        );
        if (!view.IsDestroyed)
            DissolveIfClone(move);
    }

    /// <summary>A dealt card leaves from the top of the draw pile, even one that is still on its way back there.</summary>
    public Task AnimateDealFromDrawPile(LxMoveCardCommand move)
    {
        Board.Play(LxSoundId.CardFiredAtGoal);
        var top = view.Deck.GetNextDrawPilePose(model.Deck);
        return FlyBetweenPiles(move, panel => panel.DealDrawPile, top, startsInMidAir: false);
    }

    public Task AnimateReturnToDrawPile(LxMoveCardCommand move) =>
        FlyBetweenPiles(
            move,
            panel => panel.ReturnWasteCardToDrawPile,
            view.Deck.GetNextWastePilePose(model.Deck),
            startsInMidAir: true
        );

    public async Task AnimateRackToPrimaryGoal(LxCardSubmitCommand submit)
    {
        var (card, hud) = (submit.Target, view.TopHUDFor(model));
        var (isGameWon, isBots) = (model.IsGameWon(), IsBotsTurn);
        var target = hud.GetCardTarget(isBots);
        var panel = view.GetTilePanel(card, submit.To);
        var from = view.GetTilePanel(card, submit.From).Pose;

        panel.ShowForFlight(card);
        var flight = isBots ? panel.MoveToBotTarget : panel.MoveToPrimaryGoal;
        var delay = LxGameTilePanel.MoveToPrimaryGoalDelay * submit.GroupIndex;
        await FlyOffTheBoard(panel, flight, from, target, delay, LxSoundId.CardFiredAtGoal);
        if (view.IsDestroyed)
            return;
        panel.SetPrimaryGoalVFXTrail(false);

        Board.Play(LxSoundId.CardLandAtGoal);
        hud.UpdateCardsRemaining(submit, isGameWon);
        hud.UpdateBonusGoalsFromSnapshots(submit.BonusGoalSnapshots);
        view.OnReachedGoal(card);
    }

    public async Task AnimateDrawCardToStarMeter(LxDrawCardToBonusGoalCommand bonus)
    {
        var (panel, hud) = (view.Deck.GetTilePanelForModel(bonus.Target), view.TopHUDFor(model));
        await Tween.Wait(LxGameTilePanel.MoveUnusedDrawnCardsToStarMeterDelay * bonus.GroupIndex);
        if (panel.IsDestroyed)
            return;

        panel.Node.SetActive(true);
        var (flight, target) = (panel.MoveUnusedDrawnCardsToStarMeter, hud.ScoreContentCardTargetLocation);
        await FlyOffTheBoard(panel, flight, panel.Pose, target, delay: 0, LxSoundId.DrawPileCardFlyToScoreBar);
        if (view.IsDestroyed)
            return;
        panel.SetPrimaryGoalVFXTrail(false);

        Board.Play(LxSoundId.DrawPileCardLandAtScoreBar);
        hud.OnBonusDrawCardLanded(bonus);
        view.Deck.DestroyTile(bonus.Target, throwIfNotFound: true);
    }

    public Task AnimateKeyToLockedCard(LxUnlockCardCommand unlock)
    {
        var locked = view.Tableau.GetTilePanelForModel(unlock.Target);
        var padlock = locked.LockIcon;
        var key = view.Tableau.GetTilePanelForModel(unlock.From).KeyIcon;
        var slot = view.GetTilePanel(unlock.From, IsBotsTurn ? LxCardLocation.TileRackBot : LxCardLocation.TileRack);

        // The key's way is the locked card's animation in place: the next one, a second key of the same word
        // included, puts this key in the lock at once.
        var cancel = locked.GetStaticAnimationCts();
        var delay = LxGameTilePanel.MoveToPrimaryGoalDelay * unlock.GroupIndex;
        var arrival = key.FlyToAsync(padlock.Node, view.FlyingCardsLayer, slot.KeyIcon.Node.Position, delay, cancel);
        return padlock.ReceiveKeyAsync(arrival, unlock.Target.NumRequired, locked, cancel);
    }

    /// <summary>A card's way to a rack; the player's own shows the word's score once the card is there.</summary>
    private async Task FlyToRack(
        LxMoveCardCommand move,
        LxTileRackModel rack,
        Func<LxGameTilePanel, LxMoveCardCommand, TimedController> flightOf,
        bool previewsScore = false
    )
    {
        var (card, count) = (move.Target, rack.TileCount);
        var slot = view.GetTilePanel(card, move.To);
        // A flight cut short by the card's next one still lands: its sounds and its word's score come at once.
        var hasLanded = await Transfer(move, flightOf);
        if (view.IsDestroyed)
            return;

        if (card.TileType == LxTileType.lockUnlock && !slot.IsDestroyed)
            slot.TileLockUnlock.ShowShutterVisual(false);

        // Its effect would be started with the flight's token, which cutting it short has cancelled.
        if (hasLanded && move.MoveStyle == MoveCardCommandStyle.ShowBestWord)
            slot.ShowBestWordVFX.Play();
        if (LandingSoundOf(card) is { } sound)
            Board.Play(sound);
        if (!rack.IsEmpty && count > 0)
            Board.Play(LxSoundId.CardRack01 + (count - 1));
        if (rack.IsValidWord)
            Board.Play(LxSoundId.WordValid);
        if (previewsScore)
            PreviewScore();
    }

    /// <summary>Hands a card from its panel in one place to its panel in another; false when it was overtaken.</summary>
    private Task<bool> Transfer(
        LxMoveCardCommand move,
        Func<LxGameTilePanel, LxMoveCardCommand, TimedController> flightOf
    )
    {
        var card = move.Target;
        // The clone of a parked card starts from its parent's slot, and the parent stays.
        var parent =
            move.From == LxCardLocation.CardSaver && card.EnchantedParent == model.CardSaver.CardSaverTile
                ? card.EnchantedParent
                : null;
        var (source, destination) = (view.GetTilePanel(parent ?? card, move.From), view.GetTilePanel(card, move.To));
        var from = source.Pose;
        if (parent is null)
            source.Disable();

        destination.ShowForFlight(card);
        if (move.To == LxCardLocation.WastePile)
            view.Deck.ExpectOnWastePile(card, model.Deck);
        destination.SetTrailVFX(false, card);
        var flight = destination.FlyHomeAsync(
            flightOf(destination, move),
            GetCardContainerMovingTo(move.To, view),
            from
        );
        destination.SetTrailVFX(true, card);
        return flight;
    }

    private Task<bool> FlyBetweenPiles(
        LxMoveCardCommand move,
        Func<LxGameTilePanel, TimedController> flightOf,
        CardPose lastSpot,
        bool startsInMidAir
    )
    {
        var panel = view.GetTilePanel(move.Target, move.From);
        var from = startsInMidAir && panel.IsInFlight ? panel.Pose : lastSpot;
        // The refresh gives the card its new home.
        view.Deck.UpdateFromModel(model.Deck);
        var container = GetCardContainerMovingTo(move.To, view);
        return panel.FlyHomeAsync(flightOf(panel), container, from, turnsFaceUp: move.Target.FaceUp);
    }

    private Task<bool> FlyOffTheBoard(
        LxGameTilePanel panel,
        TimedController flight,
        CardPose from,
        Node target,
        float delay,
        LxSoundId sound
    )
    {
        var flown = panel.FlyAsync(
            flight,
            view.FlyingCardsLayer,
            from,
            () => new(target.Position, GoalScale),
            delay,
            onStart: () => Board.Play(sound)
        );
        // A card that waits its turn in the rack already trails its sparkle.
        panel.SetPrimaryGoalVFXTrail(true);
        return flown;
    }

    /// <summary>A clone that is back with its parent has merged into it.</summary>
    private void DissolveIfClone(LxMoveCardCommand move)
    {
        if (move.Target.TileType == LxTileType.enchantedClone && move.To != LxCardLocation.CardSaver)
            view.Tableau.DestroyCard(move.Target, throwIfNotFound: true);
    }

    private void PreviewScore()
    {
        if (view.IsDestroyed || model.PvBModeModel is not { } mode)
            return;
        var rack = model.TileRack;
        var points = rack.IsValidWord ? rack.WordScore.TotalPoints : 0;
        view.TopHUDPvB.PlayerProgress.PreviewScore(mode.CalculateScore() + points, rack.IsValidWord);
    }

    private static LxSoundId? LandingSoundOf(LxTileModel card) =>
        card switch
        {
            { IsWildCard: true } => LxSoundId.PlayWild,
            { TileType: LxTileType.enchantedClone } => LxSoundId.PotionBottle,
            { IsGoldCard: true } => LxSoundId.OmegaUse,
            _ => null,
        };
}
