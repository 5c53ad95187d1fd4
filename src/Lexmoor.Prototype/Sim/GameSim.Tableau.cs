/*
 * Builds the tableau and changes the set of cards during play. SetupTableau turns the layout's
 * places into cards and links each overlapping pair as upper and lower; other methods open locks,
 * exchange card data, add cards and remove them. A card joins or leaves Cards together with any
 * pile it belongs to, and cards created after setup are announced through OnCardCreatedEvent.
 */
namespace LexmoorPrototype;

public sealed partial class GameSim
{
    public void SetupTableau()
    {
        var layout = _levelLayoutConfig.GetLayout(Config.Layout);
        // The index is taken before the shuffle, so a card keeps its layout number whatever its
        // turn to be created.
        var working = (layout.Contents ?? []).Select((entry, index) => (entry, index)).ToList();
        if (Config.ShuffleCards)
            working.Shuffle(Dice.Create());
        foreach (var (entry, index) in working)
        {
            var card = new GameSimCard(entry, TileFor(entry.Tile), index, this, null, -1);
            Cards.Add(card);
            if (card.TileType == LxTileType.goldCard)
                NumGoldCards++;
        }
        NumCardsStartingInTableau = working.Count;
        // The sort is stable: lower layers come first, and cards of one layer stay in the order of
        // creation.
        Cards = [.. Cards.OrderBy(card => card.Layer)];
        // Each overlap is met from both sides, and the layer comparison gives Cover the same upper
        // and lower card either way.
        foreach (var a in Cards)
        foreach (var b in Cards)
        {
            if (a == b || !CardsOverlap(a, b))
                continue;
            if (a.Layer == b.Layer)
                Log.Error(
                    $"Error, two overlapping tiles in the same layer. [ {a.PosX}, {a.PosY}, {a.Layer}, \"{a.ConfigLetter}\" ] and [ {b.PosX}, {b.PosY}, {b.Layer}, \"{b.ConfigLetter}\" ]"
                );
            else if (b.Layer < a.Layer)
                Cover(a, b);
            else
                Cover(b, a);
        }

        static void Cover(GameSimCard top, GameSimCard below)
        {
            top.AddTileBelow(below);
            below.AddTileAbove(top);
        }
    }

    /// <summary>
    /// The limit just under one keeps neighbours apart: cards at X 2 and 3 do not overlap because 3
    /// is not below 2.99, while cards at 2 and 2.5 on the same row do.
    /// </summary>
    public static bool CardsOverlap(GameSimCard cardA, GameSimCard cardB) =>
        cardB.PosY < cardA.PosY + 0.99f
        && cardA.PosY < cardB.PosY + 0.99f
        && cardA.PosX < cardB.PosX + 0.99f
        && cardB.PosX < cardA.PosX + 0.99f;

    public void OnKeyUsed(GameSimCard keyCard)
    {
        // A revealed lock is opened first; failing that, the covered one on the highest layer.
        // Without a locked card the key has no effect and no event is raised.
        var lockCard = Cards.Find(card => card.LockedCard && card.Revealed);
        if (lockCard is null)
        {
            var locked = Cards.Where(card => card.LockedCard).OrderByDescending(card => card.Layer).ToList();
            if (locked.Count == 0)
                return;
            lockCard = locked[0];
        }
        lockCard.SetKeyUsed(keyCard);
        OnKeyUsedEvent.Raise(keyCard);
    }

    public void GrantShuffleCardsPower()
    {
        var eligible = Cards.Where(card => card.CanUseShufflePowerOn).ToList();
        eligible.Shuffle(Dice.Create());
        // Exchanges neighbours in the shuffled list. With five cards the pairs are 0-1 and 2-3,
        // and the closing exchange of 0 and 4 brings in the one left over.
        for (var i = 0; i + 1 < eligible.Count; i += 2)
            eligible[i].SwitchData(eligible[i + 1]);
        // With only two cards a second exchange would undo the first, and the paid shuffle would change nothing.
        if (eligible.Count > 2)
            eligible[0].SwitchData(eligible[^1]);
    }

    public void GetMoreCards()
    {
        // Cards are granted only on an empty draw pile, which is why the new pile indexes can
        // start at zero.
        if (_drawPile.Count > 0)
            return;
        var n = _hand.Count;
        for (var i = 0; i < kGetMoreCardsAmount; i++)
        {
            var entry = new LayoutTile("?", n + i, LxTileType.hand);
            var card = new GameSimCard(entry, null, i, this, null, i) { PlayerPurchased = true };
            _drawPile.Add(card);
            Cards.Add(card);
            OnCardCreatedEvent.Raise((card, false, true));
        }
        GetMoreCardsTimesUsed++;
    }

    public void GrantWildCardPower()
    {
        // The count before adding is the index the new card will have in the pile.
        var n = _wildPile.Count;
        var entry = new LayoutTile("*", n, LxTileType.hand);
        var card = new GameSimCard(entry, _tileLookup["*"], n, this, CardLocation.WildPile, n)
        {
            PlayerPurchased = true,
        };
        _wildPile.Add(card);
        Cards.Add(card);
        OnCardCreatedEvent.Raise((card, false, true));
        OnWildPileUsedEvent.Raise(this);
        CheckForGoalsMet();
    }

    public void CreateNewCard(GameSimCard card, bool startAtDealtLocation, bool faceDown)
    {
        Cards.Add(card);
        OnCardCreatedEvent.Raise((card, startAtDealtLocation, faceDown));
    }

    public void RemoveCard(GameSimCard gameSimCard)
    {
        if (gameSimCard.IsWildCard)
            _wildPile.Remove(gameSimCard);
        if (gameSimCard.CountsTowardCardsGoal)
        {
            NumTableauCardsCleared++;
            Goals.AddToGoal(1, GoalItemType.Cards);
        }
        // A key that is removed instead of played in a word still opens a lock.
        if (gameSimCard.TileType == LxTileType.key)
            OnKeyUsed(gameSimCard);
        // A copy of an enchanted card may sit on the rack: it leaves the word as well.
        var onRack = _tileRack.Remove(gameSimCard);
        gameSimCard.SetState(GameSimCardState.Removed, -1);
        Cards.Remove(gameSimCard);
        if (onRack)
        {
            // Closes the gap so that each PileIndex matches its rack position again: taking the
            // second of four cards leaves 0, 1 and 2.
            for (var i = 0; i < _tileRack.Count; i++)
                _tileRack[i].PileIndex = i;
            UpdateCurrentlyFormedWord();
        }
        CheckForGoalsMet();
    }
}
