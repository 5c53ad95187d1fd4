/*
 * Moves cards between the tableau, rack, card saver and piles, and queues a command for the view
 * beside most changes to the model. PickUp serves moves into the rack or saver, and SendHome
 * serves cards leaving the rack. Enchanted cards need extra care: PickUp may send a clone in place
 * of the card, and DissolveClone merges it back. After a move, the tile states, the rack's word,
 * the best word and the length locks are brought up to date as the change requires.
 */
namespace LexmoorSolitaire;

public sealed partial class LxGameModel
{
    private const string UnusedWildCardContext = "unusedWildCard";

    /// <summary>Lays a card in the player's rack; the caller has already popped a card that comes from the waste pile.</summary>
    public void MoveTileToRack(
        LxTileModel tile,
        Queue<LxPuzzleViewCommand> commands,
        bool updateWordStats = true,
        MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
    ) => MoveTileToRack(TileRack, tile, commands, updateWordStats, moveStyle);

    public void MoveTileToRack(
        LxTileRackModel rack,
        LxTileModel tile,
        Queue<LxPuzzleViewCommand> commands,
        bool updateWordStats = true,
        MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
    )
    {
        // The rack receives what PickUp returns, which may be a clone and not the tile passed in.
        rack.AddTile(PickUp(tile, rack.CardLocation, commands, moveStyle));
        // When false, the calls that recheck the word and the best word are skipped, so a caller
        // laying several cards can leave them to its last move.
        if (updateWordStats)
            Refresh(rack);
        else
            RecalculateAllTilesStatus();
        NotifyTilesTileRackChanged(commands);
    }

    public void MoveTileToCardSaver(
        LxTileModel tile,
        Queue<LxPuzzleViewCommand> commands,
        MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
    )
    {
        // PickUp runs first because it takes a matching card out of the saver; filling the slot
        // before it could empty the slot again.
        CardSaver.SetTileInCardSaverSlot(PickUp(tile, LxCardLocation.CardSaver, commands, moveStyle));
        RecalculateAllTilesStatus();
    }

    /// <summary>Sends the parked card away; the slot itself changes with the caller's next parking.</summary>
    public void MoveTileFromCardSaverToLocation(
        LxTileModel tile,
        LxCardLocation toLocation,
        Queue<LxPuzzleViewCommand> commands,
        MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
    )
    {
        if (DissolveClone(tile) is { } parent)
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.AddCardToTableau, parent));
        // Built before SetLocation, since it reads the place the tile is leaving.
        commands.Enqueue(new LxMoveCardCommand(tile, tile.Location, toLocation, moveStyle: moveStyle));
        tile.SetLocation(toLocation);
    }

    public void CardSaverCardAdded() => BonusGoalsManager.CardSaverCardAdded(this);

    /// <summary>Sends the rack's cards home, from the last down to the one at <paramref name="index"/>.</summary>
    public void ClearRackTiles(int index, Queue<LxPuzzleViewCommand> commands)
    {
        if (TileRack.IsEmpty)
            return;
        // The range is checked only for a rack with cards; an empty one has already returned. With
        // 5 cards, index 3 sends home card 4 and then card 3, and leaves three.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TileRack.TileCount);

        var groupCount = TileRack.TileCount;
        // Advances for a parent's add command as well as for each move, so a merged clone can use
        // two numbers: 0 for the parent, 1 for itself.
        var groupIndex = 0;
        while (TileRack.TileCount > index)
        {
            var tile = TileRack.Pop();
            var destination = SendHome(tile);
            // Only a clone bound for the tableau is merged; one going back to the card saver
            // remains a clone. The order of the tests matters, because DissolveClone changes the
            // model.
            if (destination == LxCardLocation.Tableau && DissolveClone(tile) is { } parent)
                commands.Enqueue(
                    new LxCardCommand(LxPuzzleViewOpcode.AddCardToTableau, parent, groupIndex++, groupCount)
                );
            commands.Enqueue(
                new LxMoveCardCommand(tile, LxCardLocation.TileRack, destination, groupIndex++, groupCount)
            );
        }
        Refresh(TileRack);
        NotifyTilesTileRackChanged(commands);
    }

    /// <summary>
    /// Makes no check of its own that the draw pile has a card; TryAutoDrawCard makes one before it
    /// calls.
    /// </summary>
    public void DrawCard(Queue<LxPuzzleViewCommand> commands, bool userDrawn = true)
    {
        commands.Enqueue(new LxMoveCardCommand(Deck.DrawCard(), LxCardLocation.DrawPile, LxCardLocation.WastePile));
        if (userDrawn)
            Stats.NumUserDrawnDrawPileCards++;
        else
            Stats.NumAutoDrawnDrawPileCards++;
        ShowBestWord.RecalculateBestWord();
    }

    public void UndoDrawCard(Queue<LxPuzzleViewCommand> commands)
    {
        commands.Enqueue(new LxMoveCardCommand(Deck.UndoDrawCard(), LxCardLocation.WastePile, LxCardLocation.DrawPile));
        ShowBestWord.RecalculateBestWord();
    }

    /// <summary>Makes a wild card in the wild pile, for the caller to move into the rack.</summary>
    public LxTileModel GrantWildCardBooster()
    {
        var wild = TileFactory.CreateWildTile(playerPurchased: true);
        wild.SetFaceUp(this);
        ShowBestWord.RecalculateBestWord();
        return wild;
    }

    /// <summary>Gives the tableau new letters and lists the cards to animate.</summary>
    public void GrantRandomizerPower(List<LxTileModel> tilesToRandomize)
    {
        Tableau.Randomize(this, tilesToRandomize);
        ShowBestWord.RecalculateBestWord();
        Stats.NumShuffleBoostersUsed++;
    }

    public void OnRemoveCardBooster(LxTileModel tile)
    {
        Tableau.RemoveCard(tile);
        // Without a queue, a removed key still works on its lock in the model, but no unlock
        // command is queued for the view.
        OnRemovedCard(tile, commands: null, groupIndex: 0, Stats, CompetitorType.Player);
        BonusGoalsManager.OnRemoveCardBooster(tile, this);
        Stats.NumRemoveCardBoostersUsed++;
    }

    /// <summary>Makes the rack accept only this word, for a tutorial.</summary>
    public void SetForcedWord(string? word) => TileRack.SetForcedWord(word);

    /// <summary>Moves cards with the word's letters into the rack without animation, for a tutorial.</summary>
    public void ForcePutInTileRack(string word)
    {
        var unseen = new Queue<LxPuzzleViewCommand>();
        // One entry per letter, repeats included: "Tree" gives t, r, e, e, so two separate tiles
        // are needed for the e's.
        var needed = word.Select(letter => char.ToLowerInvariant(letter).ToString()).ToList();
        // Reverse copies the tiles before the loop starts, so moving cards inside it does not
        // disturb the walk. Cards enter the rack in the order they are met, not in the order of
        // the word.
        foreach (var tile in Enumerable.Reverse(GetAllTiles()))
        {
            var isTaken = tile.IsUsed || tile.Location == LxCardLocation.TileRack;
            // Remove comes last because it also strikes the letter off the list; a tile rejected
            // by an earlier test must not use one up.
            if (isTaken || tile.IsWildCard || tile.IsUnsetLetter || !needed.Remove(tile.Letter.ToLowerInvariant()))
                continue;
            Deck.RemoveCard(tile);
            MoveTileToRack(tile, unseen);
        }
        ShowBestWord.RecalculateBestWord();
    }

    /// <summary>
    /// Draws only when the waste pile is empty and the draw pile is not. True tells SubmitWord that
    /// DrawCard has already recalculated the best word.
    /// </summary>
    private bool TryAutoDrawCard(Queue<LxPuzzleViewCommand> commands)
    {
        var draws = Context.DrawPileEnabled && !Deck.HasWasteCards && Deck.HasDrawCards;
        if (draws)
            DrawCard(commands, userDrawn: false);
        return draws;
    }

    private void Refresh(LxTileRackModel rack)
    {
        rack.RecalculateIsValidWord();
        RecalculateAllTilesStatus();
        ShowBestWord.RecalculateBestWord();
    }

    /// <summary>Returns the card that actually moves: an enchanted card with tokens left sends a clone and stays.</summary>
    private LxTileModel PickUp(
        LxTileModel tile,
        LxCardLocation destination,
        Queue<LxPuzzleViewCommand> commands,
        MoveCardCommandStyle moveStyle
    )
    {
        if (tile.CanCreateEnchantedChildren)
        {
            // From here on, tile is the clone. It joins the tableau and its add command is queued
            // ahead of the move command, so the view knows the card before it has to move it.
            tile = tile.OnEnchantedCardMovedToRack();
            Tableau.AddNewCard(tile);
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.AddCardToTableau, tile));
        }
        CardSaver.RemoveTileIfMatching(tile);
        commands.Enqueue(new LxMoveCardCommand(tile, tile.Location, destination, moveStyle: moveStyle));
        tile.SetLocation(destination);
        return tile;
    }

    /// <summary>Puts a card from the rack back where it came from and returns that place.</summary>
    private LxCardLocation SendHome(LxTileModel tile)
    {
        // The arms are tried in order, so the card last parked in the saver returns there whatever
        // its HomeLocation says. A card from the draw pile goes to the waste pile, not back among
        // the undrawn cards.
        var destination = tile.HomeLocation switch
        {
            _ when CardSaver.PreviousCardSaverTile?.Id == tile.Id => LxCardLocation.CardSaver,
            LxCardLocation.Tableau or LxCardLocation.WildPile => tile.HomeLocation,
            LxCardLocation.DrawPile or LxCardLocation.WastePile => LxCardLocation.WastePile,
            var home => throw new InvalidOperationException($"Unexpected Location in Clear Rack Tiles: {home}"),
        };
        tile.SetLocation(destination);
        Stats.AddLettersUndone(tile);

        switch (destination)
        {
            case LxCardLocation.CardSaver:
                CardSaver.SetTileInCardSaverSlot(tile);
                break;
            case LxCardLocation.WastePile:
                Deck.ReplaceToWastePile(tile);
                break;
            case LxCardLocation.WildPile:
                // The unused wild card is destroyed and refunded, but the method still returns
                // WildPile, so the caller's move command names that pile as the destination.
                tile.SetLocation(LxCardLocation.Removed, LxGameSimCardState.Destroyed);
                Context.RefundWildCard(UnusedWildCardContext);
                break;
        }
        return destination;
    }

    /// <summary>Merges a returning clone into its parent; returns the parent if that had left and is now back on the tableau.</summary>
    private LxTileModel? DissolveClone(LxTileModel tile)
    {
        if (tile.TileType != LxTileType.enchantedClone)
            return null;

        var parent = tile.OnEnchantedCardMovedToTableau();
        // The Contains test keeps a parent that is still on the tableau from being added twice.
        // The clone itself is removed even when there is no parent to return.
        if (parent is not null && !Tableau.Tiles.Contains(parent))
            Tableau.AddNewCard(parent);
        Tableau.RemoveCard(tile);
        return parent;
    }
}
