using static LexmoorSolitaire.LxPuzzleViewOpcode;

namespace LexmoorSolitaire.Tests;

public sealed class PlayTests
{
    /// <summary>
    /// Word multipliers add up before they apply: 2x and 3x turn 8 into 8 times 5, which is 40, not
    /// 48. A deflation card counts its own value of 10 instead of its letter's, which lifts the
    /// same word to 26.
    /// </summary>
    [Theory]
    [InlineData("A T", "at", 2)]
    [InlineData("C A T", "cat", 8)]
    [InlineData("C:wordmult2x A T", "cat", 16)]
    [InlineData("C:wordmult2x A:wordmult3x T", "cat", 40)]
    [InlineData("C A:deflation T", "cat", 26)]
    public void AWordScoresItsPointsTimesItsMultipliers(string cards, string word, int points) =>
        Assert.Equal(points, new Table(Table.Level(cards)).Play(word).Score.TotalPoints);

    [Fact]
    public void AWordLeavesLastLetterFirstAndAnEmptyWastePileIsRefilled()
    {
        var table = new Table(Table.Level("C A S ?@0", hand: "E T"));
        // The draw takes T, the last card of the hand text, and leaves E in the pile to refill the
        // waste pile later.
        table.Game.DrawCard(table.Commands);
        table.Play("cat");

        var submits = table.Commands.OfType<LxCardSubmitCommand>().ToList();
        // T comes from the waste pile and so carries no count of cards left to win. A and C leave
        // the board of four, which gives 3 and then 2.
        Assert.Equal(
            [("T", 0, null), ("A", 1, 3), ("C", 2, 2)],
            submits.Select(command => (command.Target.Letter, command.GroupIndex, command.WinCardsRemaining))
        );
        // Only the first command of a word carries the goal snapshots, as they describe the word
        // as a whole.
        Assert.Equal([true, false, false], submits.Select(command => command.BonusGoalSnapshots is not null));
        Assert.Equal(LxCardLocation.WastePile, Assert.IsType<LxMoveCardCommand>(table.Commands.Last()).To);
        Assert.Equal(1, table.Game.Stats.NumAutoDrawnDrawPileCards);
        // C covered the last card, so its leaving turns that card up, and a card turned up must
        // have been given a letter.
        Assert.True(table[3] is { FaceUp: true, IsUnsetLetter: false });
    }

    /// <summary>Forcing, as the developers' forced submit does, does not make a word of a rack that is none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInvalidRackIsRefusedAndGoesHome(bool force)
    {
        var table = new Table(Table.Level("X E@0", hand: "Z"));
        table.Game.DrawCard(table.Commands);
        table.Lay("xz");
        table.Take(table.Game.GrantWildCardBooster());
        // Clearing the commands here lets the later checks see only what the refused submit and
        // the clearing of the rack emit.
        table.Commands.Clear();
        Assert.False(table.Game.SubmitWord(force, out var word, table.Commands));
        Assert.Null(word);
        Assert.Empty(table.Commands);
        Assert.Equal(3, table.Game.TileRack.TileCount);

        // The rack is emptied from its end down to the given index, each card going back to where
        // it came from. The wild card is refunded, and X covers the E again, which turns face
        // down.
        table.Game.ClearRackTiles(0, table.Commands);
        Assert.Equal(
            [LxCardLocation.WildPile, LxCardLocation.WastePile, LxCardLocation.Tableau],
            table.Commands.Cast<LxMoveCardCommand>().Select(move => move.To)
        );
        Assert.Equal(1, table.Context.WildCardsRefunded);
        Assert.False(table[1].FaceUp);
        Assert.Equal("*, Z, X", table.Game.Stats.LettersUndone);
    }

    [Fact]
    public void KeysOpenTheirLockAndSpareKeysAreDestroyed()
    {
        // The lock needs two keys: the A key leaves it shut and the S key opens it. The Z key then
        // has no lock left to open and is destroyed, so only two of the three keys are counted.
        var table = new Table(Table.Level("A:key T S:key O X:keylock:2 Z:key"));
        table.Play("at");
        Assert.Equal([MoveCard, KeyFlyToUnlock, MoveCard], table.Opcodes());
        Assert.False(table[4].Available);

        table.Play("so");
        Assert.True(table[4].Available);
        Assert.True(table[5].IsKeyDestroyed);
        Assert.Equal(
            (2, 1, 1),
            (table.Game.Stats.NumKeysRemoved, table.Game.Stats.NumLocksCleared, table.Context.CardsUnlocked)
        );
    }

    [Fact]
    public void LengthLocksAnticipateOpenOrTaunt()
    {
        var table = new Table(Table.Level("C A T S X:lengthLock:2 Z:lengthLock:5"));
        table.Lay("cats");
        Assert.Equal(LengthLockAnticipationLoopStart, table.Opcodes()[^1]);

        // Playing an empty string lays nothing more and submits the four letters already on the
        // rack. Four meets the lock of 2, which opens, but not the lock of 5, which only taunts.
        table.Play("");
        Assert.Equal([LengthLockRemoved, LengthLockTaunt], table.Opcodes()[4..]);
        Assert.Equal((true, false), (table[4].Available, table[5].Available));
    }

    /// <summary>
    /// Once "at" is gone, closed shutters alone would leave no card to play, so one is opened. The
    /// extra E keeps the board playable, and no shutter is forced.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData(" E", 0)]
    public void ShuttersThatCloseTheWholeBoardAreForcedOpen(string otherCards, int opened)
    {
        var table = new Table(Table.Level($"A T B:lockUnlock:5:1:1 C:lockUnlock:5:1:1 D:lockUnlock:5:1:1{otherCards}"));
        table.Play("at");
        Assert.Equal(opened, table.Game.Tableau.GetUnblockedCardCountForType(LxTileType.lockUnlock));
    }

    [Fact]
    public void CardsChangeBetweenTurnsExceptOnABoosterTurn()
    {
        var table = new Table(
            Table.Level("A T S:inflation S:deflation Z:randoLetter"),
            new(Table.Config with { BoardResolution = new() })
        );
        table.Play("at");
        // Playing the word has already ended a turn and changed the cards. This second, booster
        // turn must add no commands, so each change is still listed just once.
        table.Game.EndTurn(usedBooster: true, table.Commands);
        Assert.Equal([RandoLetterActivate, InflationCardIncreased, DeflationCardDecreased], table.Opcodes()[2..]);
        Assert.NotEqual("Z", table[4].Letter);

        table.Game.GrantRandomizerPower([]);
        // The randomizer gives new letters but keeps the values: S has gone from 1 to 2 and the
        // deflation card from 10 to 9.
        Assert.Equal((2, 9), (table[2].PointValue, table[3].PointValue));
        Assert.NotEqual("S", table[2].Letter);
    }

    // A hidden card's value is nothing the player has seen, so a new letter must not decide where it starts:
    // the randomizer re-letters hidden cards that have letters, and the bot gives letters to those that have none.
    [Theory]
    [InlineData("X", true)]
    [InlineData("?", false)]
    public void ADeflationCardGivenALetterBeforeItIsTurnedUpStillStartsAtTen(string hidden, bool byTheRandomizer)
    {
        var table = new Table(Table.Level($"A T {hidden}:deflation@1"));
        var card = table[2];
        if (byTheRandomizer)
            table.Game.GrantRandomizerPower([]);
        else
            card.AssignNewLetter(Table.Config.TileLookup["E"]);
        // The card must have its letter while still face down, or the case under test would not
        // arise.
        Assert.True(card is { FaceUp: false, IsUnsetLetter: false });
        Assert.NotEqual(hidden, card.Letter);

        // Turning the card up directly, without playing a word, ends no turn, so the starting
        // value of 10 can be seen before the first drop to 9.
        card.SetFaceUp(table.Game);
        Assert.Equal(10, card.PointValue);
        table.Game.EndTurn(usedBooster: false, table.Commands);
        Assert.Equal(9, card.PointValue);
    }

    [Fact]
    public void AnEnchantedCardSendsClonesAndTakesThemBack()
    {
        var table = new Table(Table.Level("O:enchanted:1 T X"));
        table.Lay("to");
        Assert.Equal([MoveCard, AddCardToTableau, MoveCard], table.Opcodes());
        // Clearing from index 1 takes back only the O. Its clone leaves the board and its token
        // returns, while T stays on the rack as the first letter of the next word.
        table.Game.ClearRackTiles(1, table.Commands);
        Assert.Equal((1, 3), (table[0].EnchantedTokens, table.Game.Tableau.Tiles.Count));

        // The two Os are the card and its clone, which together with the waiting T leave just X to
        // clear.
        Assert.Equal("TOO", table.Play("oo").Word);
        Assert.Equal(1, table.Game.CardsRemainingToWinCount());
    }

    [Fact]
    public void TheCardSaverChargesPerCardAndTakesItsCardBackForFree()
    {
        var table = new Table(
            Table.Level("A B C"),
            new(Table.Config with { CardSaver = new() { UsesPerPurchase = 2 } })
        );
        var saver = table.Game.CardSaver;
        saver.UnlockCardSaver();
        table.Game.MoveTileToCardSaver(table[0], table.Commands);
        // A card played from the saver and taken back returns to the saver, not to the board, and
        // costs no second use.
        table.Lay("a");
        table.Game.ClearRackTiles(0, table.Commands);
        Assert.Equal((table[0], 1), (saver.CardSaverTile, saver.UsesRemaining));

        table.Game.MoveTileFromCardSaverToLocation(table[0], LxCardLocation.Tableau, table.Commands);
        // Storing B spends the second and last use, so the purchase is over even though the saver
        // now holds a card.
        table.Game.MoveTileToCardSaver(table[1], table.Commands);
        Assert.False(saver.CardSaverPurchased);
    }

    [Fact]
    public void BoughtCardsRepeatTheStartOfTheHandAndOnlyCoinsRaiseThePrice()
    {
        var table = new Table(
            Table.Level("X", hand: "A B C D E F"),
            new(Table.Config with { Economy = new() { BuyMoreCardsCosts = [10, 20] } })
        );
        var deck = table.Game.Deck;
        // Cards can be bought only when the draw pile is empty, which is why the loop below draws
        // it dry before each purchase.
        Assert.Throws<InvalidOperationException>(() => deck.ActivateBuyMoreCards(rewardedVideoUsed: false));

        // A rewarded video leaves the price at 10, the first coin purchase raises it to 20, and
        // the next one stays on the last entry of the list. Each purchase deals A to E of the
        // six-card hand again, with E on top.
        foreach (var (video, price) in new[] { (true, 10), (false, 20), (false, 20) })
        {
            while (deck.HasDrawCards)
                table.Game.DrawCard(table.Commands);
            deck.ActivateBuyMoreCards(video);
            Assert.Equal((price, "E", 5), (deck.GetMoreCardsCost, deck.PeekDrawPile().Letter, deck.DrawPile.Count));
        }
    }

    /// <summary>
    /// A "q" in the typed word picks the Qu tile. The wild card may stand for it, and a longer word
    /// that begins with the daily word counts as well. Offline, the multiplier stays 1.
    /// </summary>
    [Theory]
    [InlineData("Qu I T", "qit", true, 3)]
    [InlineData("Qu I T S", "qits", true, 3)]
    [InlineData("* I T", "*it", true, 3)]
    [InlineData("Qu I T", "qit", false, 1)]
    public void TheDailyWordMultipliesWhileOnline(string cards, string word, bool online, int multiplier)
    {
        var context = Table.NewContext();
        context.IsOnline = online;
        context.DailyWord = new(
            "QUIT",
            3,
            AlreadyFound: false,
            VtWordList.FromPlainWords(Table.Config.GraphemeMap, ["QUIT"])
        );
        var played = new Table(Table.Level(cards), context).Play(word);
        Assert.StartsWith("QUIT", played.Word);
        Assert.Equal(multiplier, played.Score.DailyWordMultiplier);
    }

    /// <summary>
    /// A valid word on the rack is itself the hint, and letters that lead to no word must be
    /// cleared first. The locked A cannot be used, so the game suggests the draw pile while it has
    /// cards, and otherwise has nothing to offer.
    /// </summary>
    [Theory]
    [InlineData("C A T", "", "", "Try 'AT'")]
    [InlineData("C A T", "", "cat", "Try 'CAT'")]
    [InlineData("C A T", "", "tc", "Clear your letter-tray for a hint")]
    [InlineData("X Z A:keylock", "E", "", "Try drawing from the draw pile")]
    [InlineData("X Z", "", "", "No hint to show")]
    public void HintsFollowTheRackAndTheBoard(string cards, string hand, string laid, string hint)
    {
        var table = new Table(Table.Level(cards, hand));
        table.Lay(laid);
        Assert.Equal(hint, table.Game.FindHint(out _, out _, trackAsState: true));
    }

    [Fact]
    public void TheBestWordCountsEnchantedTokensAndMultipliers()
    {
        // The board shows a single O, so "ZOO" is found only if the enchanted token is counted as
        // a second one.
        var best = new Table(Table.Level("Z:wordmult3x O:enchanted:1 N T")).Game.ShowBestWord;
        Assert.True(best.IsAvailable);
        Assert.Equal("ZOO", best.FindBestWord().Word);
    }

    [Fact]
    public void ATutorialCanForceAWordWithoutDoublingACard()
    {
        var table = new Table(Table.Level("T O", hand: "A"));
        table.Game.SetForcedWord("TO");
        table.Game.ForcePutInTileRack("at");
        // "AT" is refused because another word is forced, though it is a word otherwise. The hand
        // is empty afterwards, which shows that its A was moved to the rack and not copied.
        Assert.Equal(
            ("AT", false, 0),
            (table.Game.TileRack.CurrentWord, table.Game.TileRack.IsValidWord, table.Game.Deck.TileCount)
        );
    }

    [Fact]
    public void AWinIsSettledOnceWithTheDrawPileBonusAndTeamPoints()
    {
        var economy = new LxEconomyCoreConfig
        {
            BrilliancePointsPerStar = 10,
            BrilliancePointsOneBonusGoal = 5,
            BonusGoalCoins = 40,
        };
        var context = new LxStandaloneGameContext(Table.Config with { Economy = economy })
        {
            IsInTeam = true,
            BrillianceToTeamPointsMultiplier = 2,
            SoloLeagueTeamPointsMultiplier = 0.1f,
        };
        var table = new Table(
            Table.Level("C A T", "E E", (LxLevelGoalType.word_count, 1)),
            context,
            setup => setup with { PreviousStars = 1 }
        );
        table.Play("cat");
        table.Game.CollectVictoryStats();
        // Collecting again after going offline must leave the result as it was, so neither rewards
        // nor team points are granted twice.
        context.IsOnline = false;
        table.Game.CollectVictoryStats();

        var victory = table.Game.Stats.VictoryStats;
        // "cat" brings 8 points and the two unused draw cards the other 10. One star was held
        // before, so only one of the two is new.
        Assert.Equal((18, 2, 1, 40), (victory.LevelScore, victory.TotalStars, victory.NewStars, victory.Coins));
        // Brilliance is 10 for the one new star plus 5 for the bonus goal. Doubled, it makes 30 of
        // the 33 team points.
        Assert.Equal((15, 33), (victory.MetaRewardsModel.Brilliance.Total, context.PendingHomeTeamPoints));
    }

    [Fact]
    public void ACheatedWinScoresExactlyItsStars()
    {
        var cheats = new LxGameCheatsModel();
        var game = new Table(Table.Level("X Z"), adjust: setup => setup with { Cheats = cheats }).Game;
        cheats.ForceLevelWin(stars: 2);
        // The cheat only files a request; the game counts as won once that request has been
        // consumed.
        Assert.False(game.IsGameWon());
        cheats.ConsumeLevelCompleteRequest();
        Assert.Equal((true, 15, 2), (game.IsGameWon(), game.CalculateScore(), game.CalculateStars()));
    }

    /// <summary>
    /// Halves go to the even number: 2.5 of ten cards becomes 2 and 3.5 becomes 4. A share of 0.9
    /// would give 9 and is held to the maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.35f, 4)]
    [InlineData(0.9f, 5)]
    public void EventCardsAreAShareOfTheBoardRoundedToEven(float share, int marked)
    {
        var game = new Table(Table.Level("A B C D E F G H I J", hand: "A B C D")).Game;
        var cards = new LxSpecialEventCardsConfig
        {
            BoardCardsCountFraction = share,
            BoardCardsCountMin = 1,
            BoardCardsCountMax = 5,
            DrawPileCardsCountFraction = 0.25f,
        };
        game.SetupCollectionEvent(new LxGameCollectionModel("owls", cards), forceFirstDrawTileCollectionTile: true);
        Assert.Equal(marked, game.Tableau.Tiles.Count(tile => tile.IsCollectionCard));
        // A quarter of four cards is one, and it must be the last in the list, because that end is
        // drawn first.
        Assert.Equal([false, false, false, true], game.Deck.DrawPile.Select(tile => tile.IsCollectionCard));
    }
}
