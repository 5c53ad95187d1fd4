/*
 * Checks what the board shows while cards, keys and locks are still moving, and that it agrees
 * with the model once they stop. A test changes the model, which fills Table.Commands, and plays
 * those commands into the view; Host then runs time on by a chosen amount, and Settle lets the
 * rest finish. The checks therefore depend on where time is stopped: before Settle they look at a
 * state in passing, after it at the final one. CardAnimationsPlaying holds the count of flights
 * still under way, which has to come back to zero.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CardFlightTests : BoardTest
{
    private const string EveryKind =
        "A:key E:keylock:1 T:enchanted:2 S:randoLetter O:inflation R:deflation N:lengthLock:4 I:lockUnlock:1:1 * "
        + "E:wordmult2x D:goldCard A@0 T@1 E@2 S@3 O@4 N@5 R@6 E@7 L@8 I@9";

    /// <summary>
    /// Each seed plays its own run of moves, and the same seed draws the same numbers again, so a
    /// failing run can be repeated.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void MovesFasterThanTheirFlightsLeaveTheViewInAgreementWithTheModel(int seed)
    {
        Deal(Table.Level(EveryKind, "A E I O U S T R N L D E A T"));
        var random = new Random(seed);
        for (var move = 1; move <= 120 && !Game.IsGameWon(); move++)
        {
            MakeRandomMove(random);
            // Waits 0, 0.04, 0.08 or 0.12 seconds, so that the next move often comes while earlier
            // cards are still in the air.
            Host.Run(random.Next(4) * 0.04);
            if (move % 20 != 0)
                continue;
            // The view is compared after moves 20, 40 and so on; between those points the
            // animations pile up without a pause.
            Settle();
            AssertViewAgreesWithModel();
        }
    }

    [Fact]
    public void TheCounterFallsAsEachCardLandsAndEndsAsACheckMark()
    {
        Deal(Table.Level("C A T"));
        Lay(0, 1, 2);
        Submit();

        var counter = View.TopHUD.CardsRemaining;
        List<string> counts = [];
        // The condition is also the probe: each time it is asked it notes the numbers on the
        // counter. "Level 1" and "Cards Left" do not parse as numbers and drop out, and Distinct
        // later folds the repeats into 3, 2, 1.
        Host.RunUntil(() =>
        {
            counts.AddRange(TextsOn(counter).Where(text => int.TryParse(text, out _)));
            return View.CardAnimationsPlaying.Count == 0;
        });

        Assert.Equal(["3", "2", "1"], counts.Distinct());
        Assert.Equal(["Level 1", "Cards Left"], TextsOn(counter));
        Assert.False(View.Tableau.HasTiles);
    }

    /// <summary>Every key of a word that opens its lock breaks it as it arrives; a key that leaves keys to find only
    /// shows how many once it has landed, and the lock stays in sight while keys are on their way to it.</summary>
    [Theory]
    [InlineData("A:key T:key E:keylock:2", "x2", 2, null)]
    [InlineData("A:key T E:keylock:3", "x3", 0, "x2")]
    public void AKeyBreaksItsLockOnlyWhenItsWordLeftNoneToFind(
        string layout,
        string keysAtDeal,
        int breaks,
        string? keysLeft
    )
    {
        var heard = Listen();
        Deal(Table.Level(layout));
        var padlock = PanelOf(Table[2]).LockIcon;
        Assert.True(padlock.GetActiveObj());
        Assert.Equal([keysAtDeal], TextsOn(padlock));
        Lay(0, 1);
        Submit();
        // The word is already accepted in the model, yet the lock must still look as it did at the
        // deal, since its keys have not arrived.
        Assert.True(padlock.GetActiveObj());
        Assert.Equal([keysAtDeal], TextsOn(padlock));

        var tilt = 0f;
        Host.RunUntil(() =>
        {
            // Tilt is recorded only where the lock stays shut: such a lock must not turn at all
            // while its key comes in. A breaking lock is free to move, and its tilt stays 0 here.
            if (breaks == 0)
                tilt = MathF.Max(tilt, MathF.Abs(padlock.Node.LocalRotation));
            return !View.FlyingCardsLayer.GetAllInChildren<LxGameTileKey>().Any();
        });
        Settle();

        // With "x2" and two keys the breaking sound is heard twice, once for each key; with one
        // key out of three it is not heard.
        Assert.Equal(breaks, heard.Count(sound => sound == LxSoundId.LockBreak));
        Assert.Equal(keysLeft is not null, padlock.GetActiveObj());
        if (keysLeft is not null)
            Assert.Equal([keysLeft], TextsOn(padlock));
        Assert.Equal(0, tilt);
    }

    /// <summary>A key's way to its lock is the locked card's animation in place: it flies all the way unless the card's
    /// next such animation comes first, a refresh of the card or a second key of the same word, and then it is in the
    /// lock at once, which shows the keys still to find or breaks.</summary>
    [Theory]
    [InlineData("A:key T E:keylock:3", null, new[] { true }, "x2")]
    [InlineData("A:key T E:keylock:3", 0.2, new[] { false }, "x2")]
    [InlineData("A:key T:key E:keylock:2", null, new[] { false, true }, null)]
    public void AKeyFliesItsWholeWayUnlessItsLockedCardMovesInPlaceFirst(
        string layout,
        double? refreshAt,
        bool[] wholeWays,
        string? keysShown
    )
    {
        Deal(Table.Level(layout));
        var padlock = PanelOf(Table[2]).LockIcon;
        Lay(0, 1);
        Submit();

        // Holds for each key the first and the last moment it was seen on the flying layer; their
        // difference is the length of its way.
        var flying = new Dictionary<LxGameTileKey, (double From, double To)>();
        var start = Time.UnscaledElapsed;
        Host.RunUntil(() =>
        {
            var now = Time.UnscaledElapsed - start;
            // A null refreshAt compares as false, so rows without a time never refresh; setting it
            // to null afterwards keeps the refresh to one.
            if (refreshAt <= now)
            {
                Refresh();
                refreshAt = null;
            }
            foreach (var key in View.FlyingCardsLayer.GetAllInChildren<LxGameTileKey>())
                flying[key] = (flying.TryGetValue(key, out var seen) ? seen.From : now, now);
            // An empty layer ends the run only after a key has been seen, since the layer may also
            // be empty before the first key sets out.
            return now > 0.1 && flying.Count > 0 && !View.FlyingCardsLayer.GetAllInChildren<LxGameTileKey>().Any();
        });
        Settle();

        // A whole way takes the key's flight and its turn in the lock; one cut short ends within a few frames.
        var ways = flying.Values.Select(way => way.To - way.From).Order().ToList();
        // The ways are sorted from short to long to match the expected flags. With two keys in one
        // word the second cuts the first short, which gives false, then true.
        Assert.Equal(wholeWays, ways.Select(seconds => seconds >= 0.6));
        // Leaves a gap between 0.25 and 0.6 seconds in which no way may fall, so a key that is
        // merely late is not taken for one cut short.
        Assert.All(ways.Where(seconds => seconds < 0.6), seconds => Assert.True(seconds < 0.25, $"{seconds}"));
        // No count is left to show once the lock has broken: it is gone.
        Assert.Equal(keysShown is not null, padlock.GetActiveObj());
        if (keysShown is not null)
            Assert.Equal([keysShown], TextsOn(padlock).DefaultIfEmpty(""));
    }

    [Fact]
    public void ACardWaitingItsTurnToLeaveTheRackAlreadyTrails()
    {
        Deal(Table.Level("C A T"));
        var last = Table[2];
        Lay(0, 1, 2);
        Submit();

        var panel = View.GetTilePanel(last, LxCardLocation.Removed);
        // No time has run since the word was submitted, so the last card is still waiting behind
        // the others.
        Assert.Contains(panel.Node.GetAllInChildren<ParticleSystem>(), trail => trail.IsEmitting);
        Settle();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void AFlightCountsOnlyForTheStateThatStartedIt()
    {
        Deal(Table.Level("C A T"));
        var (starter, other) = (new AutoCounter(), new AutoCounter());
        Table.Take(Table[0]);
        // The rack takes in the new card before the command that flies it there is played.
        View.TileRack.UpdateFromModel(Game.TileRack);
        new ViewCommandPlayer(View, Game, starter).ProcessViewCommands(Table.Commands);

        // The flight is booked with the counter given to the player and in the view's own count;
        // the second counter was given to nobody and must stay at 0.
        Assert.Equal((1, 0, 1), (starter.Count, other.Count, View.CardAnimationsPlaying.Count));
        Settle();
        Assert.Equal((0, 0), (starter.Count, View.CardAnimationsPlaying.Count));
    }

    [Fact]
    public void ACardDealtOnItsWayBackToTheDrawPileLeavesFromThePile()
    {
        Deal(Table.Level("C A T", "E S"));
        Game.DrawCard(Table.Commands);
        PlayCommands();
        Settle();
        var card = Game.Deck.WastePile[^1];
        // Taken while the card lies on the waste pile, as the mark that both later distances are
        // measured from.
        var top = View.Deck.GetNextDrawPilePose(Game.Deck);

        Game.UndoDrawCard(Table.Commands);
        PlayCommands();
        Host.Run(0.1);
        var panel = View.Deck.GetTilePanelForModel(card);
        // Makes sure the card really is away from the pile in mid-flight; otherwise the closeness
        // check below would prove nothing.
        Assert.True(Vector2.Distance(top.Position, panel.Node.Position) > 1);

        Game.DrawCard(Table.Commands);
        PlayCommands();
        // No time passes between playing the commands and this check, so the card must have been
        // put on the pile at once rather than flown there.
        Assert.True(Vector2.Distance(top.Position, panel.Node.Position) < 0.1f);
        Settle();
        AssertViewAgreesWithModel();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenSealEndsUpHiddenEvenIfItsAnimationIsCutShort(bool cutShort)
    {
        Deal(Table.Level("C A T S E:lengthLock:4"));
        var panel = PanelOf(Table[4]);
        Lay(0, 1, 2, 3);
        Submit();
        // The four-letter word has met the lock, but the seal stays in sight until its animation
        // has ended or been cancelled.
        Assert.True(panel.TileLengthLock.GetActiveObj());

        if (cutShort)
            panel.TryCancelAllAnimations();
        Settle();
        Assert.False(panel.TileLengthLock.GetActiveObj());
    }

    [Fact]
    public void ASpinnerKeepsItsNewLetterSecretUntilTheSpinEnds()
    {
        Deal(Table.Level("A T E:randoLetter"));
        var (card, panel) = (Table[2], PanelOf(Table[2]));
        Lay(0, 1);
        Submit();

        // Looks thirteen times, from 0 to 1.2 seconds after the word. Each look follows a refresh,
        // which would give the letter away if it copied the model's letter to the card during the
        // spin.
        for (var i = 0; i < 13; i++)
        {
            Refresh();
            Assert.NotEqual(card.Letter, panel.ShownLetter);
            Host.Run(0.1);
        }
        Settle();
        Assert.Equal(card.Letter, panel.ShownLetter);
    }

    [Fact]
    public void DealtAndShuffledCardsEndOnTheirSpots()
    {
        Deal(Table.Level("C A T E@0 S@1"));
        var cards = Game.Tableau.Tiles;
        // The deals run side by side, each delay 0.05 longer than the one before: 0 for the first
        // card, 0.2 for the fifth.
        Await(
            Task.WhenAll(
                cards.Select((card, i) => PanelOf(card).DealAsync(card, Vector2.Zero, View.FlyingCardsLayer, i * 0.05f))
            )
        );
        AssertViewAgreesWithModel();

        // The shuffle has two halves: every card goes from its home to one common point, and only
        // when the last is there do they go back out.
        Await(
            Task.WhenAll(
                cards.Select(PanelOf).Select(panel => panel.ShuffleAsync(true, panel.HomePosition, Vector2.Zero, 0))
            )
        );
        Await(
            Task.WhenAll(
                cards.Select(PanelOf).Select(panel => panel.ShuffleAsync(false, Vector2.Zero, panel.HomePosition, 0))
            )
        );
        Refresh();
        Settle();
        AssertViewAgreesWithModel();
    }

    /// <summary>A card sent back before it reaches the rack still sounds its place there.</summary>
    [Fact]
    public void AFlightCutShortStillPlaysItsLandingSounds()
    {
        var heard = Listen();
        Deal(Table.Level("C A T"));
        Lay(0);
        Settle();
        // Drops the sound of the first card, so that what follows belongs to the second card
        // alone.
        heard.Clear();

        Take(Table[1]);
        Host.Run(0.05);
        // Takes back the card at rack index 1, which had only 0.05 seconds to fly; its sound must
        // still be the one for the second place, heard once.
        Return(1);
        Settle();

        Assert.Equal(
            [LxSoundId.CardRack02],
            heard.Where(sound => sound is >= LxSoundId.CardRack01 and <= LxSoundId.CardRack16)
        );
        AssertViewAgreesWithModel();
    }

    [Fact]
    public void ADrawnCardFliesAboveThePiles()
    {
        Deal(Table.Level("C A T", "E S"));
        Game.DrawCard(Table.Commands);
        PlayCommands();
        var panel = View.Deck.GetTilePanelForModel(Game.Deck.WastePile[^1]);

        Host.Run(0.05);
        Assert.Same(View.FlyingCardsLayer, panel.Node.Parent);
        Settle();
        Assert.True(panel.IsInHomeContainer);
    }

    [Fact]
    public void LeavingTheScreenInMidFlightIsNoError()
    {
        // The word A T sets off a key, a lock and a spinner together, so that several kinds of
        // animation are cut off when the view goes.
        Deal(Table.Level("A:key T E:keylock:1 S:randoLetter", "A B"));
        Lay(0, 1);
        Submit();
        Host.Run(0.1);
        View.Node.Destroy();
        Settle();

        Assert.Empty(Errors);
        // Flights that never land must still give back their count.
        Assert.Equal(0, View.CardAnimationsPlaying.Count);
    }

    /// <summary>
    /// The list returned is live: it grows as sounds are played, and a test may clear it to start
    /// afresh. Registering replaces the audio provider, so call this before the sounds that matter.
    /// </summary>
    private static List<LxSoundId> Listen()
    {
        var (audio, heard) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }

    /// <summary>
    /// Makes at most one move, chosen by a roll from 0 to 9 and by what the game allows at that
    /// moment. A roll whose conditions fail falls through to a later case or does nothing.
    /// </summary>
    private void MakeRandomMove(Random random)
    {
        var rack = Game.TileRack;
        // Cards that can be pressed now. The saver's slot may be empty, and OfType drops that
        // null; cards in flight are left out.
        var pressable = Game.GetAllTiles()
            .Where(card => card.Available && Game.IsInReach(card))
            .Append(Game.CardSaver.CardSaverTile)
            .OfType<LxTileModel>()
            .Where(card => !PanelOf(card).IsFlying)
            .ToList();
        // The order of the cases matters. A roll of 0 to 5 submits whenever the rack spells a
        // word; without one, 0 to 4 take a card, while 5 joins 6 in returning one.
        switch (random.Next(10))
        {
            case < 6 when rack.IsValidWord:
                Submit();
                break;
            case < 5 when !rack.IsFull && pressable.Count > 0:
                Take(pressable[random.Next(pressable.Count)]);
                break;
            case 5 or 6 when !rack.IsEmpty:
                Return(random.Next(rack.TileCount));
                break;
            case 7 when Game.Deck.HasDrawCards:
                Game.DrawCard(Table.Commands);
                break;
            case 8 when Game.Deck.WastePile.Count > 1:
                Game.UndoDrawCard(Table.Commands);
                break;
            // One 9 in three grants a wild card if the rack has room; the others go on to the next
            // case, which parks a face-up card if the saver is empty.
            case 9 when !rack.IsFull && random.Next(3) == 0:
                var wild = Game.GrantWildCardBooster();
                Game.MoveTileToRack(wild, Table.Commands);
                View.WildPile.CreateWildCard(wild);
                break;
            case 9
                when Game.CardSaver.CardSaverTile is null
                    && pressable.Find(card => card.IsFaceUpOnTableau) is { } parked:
                Game.MoveTileToCardSaver(parked, Table.Commands);
                View.CardSaverPanel.UpdateFromModel(Game.CardSaver, animateIfUnlocked: false);
                PlayCommands();
                break;
        }
        Refresh();
        PlayCommands();
    }
}
