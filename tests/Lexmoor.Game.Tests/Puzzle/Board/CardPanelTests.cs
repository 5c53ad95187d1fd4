/*
 * Checks a single card's panel: its flights, turns and swelling, its place among its siblings, and
 * the overlays and trails its kind calls for. Most tests deal a small level, take the panel of one
 * card and call it directly, without playing a game. Two cancellation sources run through them:
 * GetStaticAnimationCts for animations in place and GetDynamicAnimationCts for flights. Asking for
 * either ends an animation already running in place, so merely fetching a source changes the
 * card's state. Nested helpers measure or search the node tree where the panel offers no property.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CardPanelTests : BoardTest
{
    /// <summary>
    /// Names the panel's flight properties, since no panel exists yet when the rows are built, and
    /// says whether each counts as flying.
    /// </summary>
    public static TheoryData<string, bool> Flights =>
        new()
        {
            { nameof(LxGameTilePanel.AddToRack), true },
            { nameof(LxGameTilePanel.ShuffleDeal), true },
            { nameof(LxGameTilePanel.MoveToPrimaryGoal), true },
            { nameof(LxGameTilePanel.MoveToBotTarget), false },
            { nameof(LxGameTilePanel.MoveUnusedDrawnCardsToStarMeter), false },
        };

    [Theory]
    [MemberData(nameof(Flights))]
    public void OnlyACardOnItsWayBetweenPlacesOfTheBoardIsFlying(string name, bool isFlying)
    {
        Deal(Table.Level("C A T"));
        var panel = PanelOf(Table[0]);
        // The property is looked up by name on the panel, so a name without a public property
        // fails the test here.
        var flight = (TimedController)typeof(LxGameTilePanel).GetProperty(name)!.GetValue(panel)!;

        var landed = panel.FlyAsync(flight, View.FlyingCardsLayer, panel.Pose, () => panel.HomePose);
        Host.Run(0.1);
        Assert.Equal(isFlying, panel.IsFlying);
        // Every flight in the table counts as in flight; IsFlying is the narrower of the two and
        // leaves out the ways to the bot's target and to the star meter.
        Assert.True(panel.IsInFlight);

        Assert.True(Await(landed));
        panel.ResolveFlyAnim();
        Assert.False(panel.IsFlying || panel.IsInFlight);
    }

    [Fact]
    public void ACardPutBackInItsPileStaysWhereItIsOnTheStageAndTakesTheIndexItIsGiven()
    {
        Deal(Table.Level("C A T"));
        var panel = PanelOf(Table[1]);
        var (pile, spot) = (panel.Node.Parent!, panel.Node.Position);
        // Offset and enlarged on purpose: a card that kept its local place on changing parents
        // would jump on the stage.
        var lift = new Node("Lift") { LocalPosition = new Vector2(40, 30), LocalScale = new Vector2(1.5f) };
        View.FlyingCardsLayer.AddChild(lift);

        panel.SetParentContainer(lift);
        Assert.Same(lift, panel.Node.Parent);
        panel.Node.Position += new Vector2(5, 0);
        // A null container sends the card back to its own pile, and the index given is used in
        // place of the one the card would choose.
        panel.SetParentContainer(null, siblingIndex: 0);

        Assert.Same(pile, panel.Node.Parent);
        Assert.Equal(0, panel.Node.SiblingIndex);
        Assert.True(Vector2.Distance(spot + new Vector2(5, 0), panel.Node.Position) < 0.01f);
    }

    /// <summary>
    /// E@0 lies under the first card, so its order is lower than that of C, A and T. For each of
    /// those three the other cards are of its own order or lower, which gives index 3; for E they
    /// are all higher, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void ACardReturningToTheTableauGoesAboveEveryCardOfItsOwnOrderAndBelowTheFirstHigher(int card, int index)
    {
        Deal(Table.Level("C A T E@0"));

        Assert.Equal(index, PanelOf(Table[card]).GetDesiredSiblingIndex());
    }

    [Fact]
    public void ATurnBegunByARefreshEndsOnItsSideWhateverIsShownMeanwhile()
    {
        Deal(Table.Level("C A T"));
        var (card, panel) = (Table[0], PanelOf(Table[0]));
        // Puts the view at odds with the model, where the card is face up, so that the refresh has
        // something to turn.
        panel.SetFaceUp(false);

        panel.UpdateFromModel(card, animate: true);
        Assert.True(panel.FlipCard.IsActive);
        // Interferes in mid-turn; the turn must still end on the side it was begun for.
        panel.SetFaceUp(false);
        Settle();

        Assert.True(panel.IsFaceUp);
        Assert.Equal("C", panel.ShownLetter);
    }

    /// <summary>A refresh in the first half of a turn finds the old side still up, and turns the card again.</summary>
    [Theory]
    [InlineData(0.04, true)]
    [InlineData(0.13, false)]
    public void ARefreshTurnsACardAgainOnlyWhileItsOldSideStillShows(double refreshAfter, bool turnsAgain)
    {
        Deal(Table.Level("C A T"));
        var (card, panel) = (Table[0], PanelOf(Table[0]));
        panel.SetFaceUp(false);
        panel.UpdateFromModel(card, animate: true);

        Host.Run(refreshAfter);
        panel.UpdateFromModel(card, animate: true);
        // Both rows are checked 0.2 seconds after the first refresh. A turn begun again at 0.04
        // has then run 0.16 seconds and is still going, while one left alone at 0.13 has run its
        // full length.
        Host.Run(0.2 - refreshAfter);
        Assert.Equal(turnsAgain, panel.FlipCard.IsActive);
        Settle();
        Assert.True(panel.IsFaceUp);
    }

    /// <summary>Turned about both axes on a flat stage, a card shrinks towards its middle and grows back.</summary>
    [Fact]
    public void ATurningCardNarrowsAndShortensAndComesBackWhole()
    {
        Deal(Table.Level("C A T"));
        var (card, panel) = (Table[0], PanelOf(Table[0]));
        panel.SetFaceUp(false);
        var whole = panel.CardFront.Node.WorldRect.Size;

        panel.UpdateFromModel(card, animate: true);
        // Stops in the first half of the turn, with the back showing; the next 0.09 seconds lead
        // into the second half, with the front showing.
        Host.Run(0.045);
        var back = panel.CardBackPanel.Node.WorldRect.Size;
        Assert.False(panel.IsFaceUp);
        Assert.True(back.X < whole.X * 0.9f && back.Y < whole.Y * 0.9f, $"{back} of {whole}");

        Host.Run(0.09);
        var front = panel.CardFront.Node.WorldRect.Size;
        Assert.True(panel.IsFaceUp);
        Assert.True(front.X < whole.X * 0.9f && front.Y < whole.Y * 0.9f, $"{front} of {whole}");

        Settle();
        Assert.True(Vector2.Distance(whole, panel.CardFront.Node.WorldRect.Size) < 0.01f);
    }

    [Fact]
    public void ASwellingCardIsNotFlyingAndItsNextFlightEndsTheSwell()
    {
        Deal(Table.Level("C:inflation:9 A T"));
        var panel = PanelOf(Table[0]);

        panel.PlayInflationAnim();
        Assert.False(panel.IsFlying || panel.IsInFlight);
        var swell = Scale(panel);
        Host.Run(0.1);
        Assert.NotEqual(swell, Scale(panel));

        // Stands for the start of a flight: taking the source is enough to end the swell.
        panel.GetDynamicAnimationCts();
        Host.Run(0.1);
        // The card may stop at any size; what counts is that the size no longer changes over the
        // next 0.2 seconds.
        var cut = Scale(panel);
        Host.Run(0.2);
        Assert.Equal(cut, Scale(panel));
        Assert.Empty(Errors);

        // Adds up the world scales of the card's labels, so that one value shows whether the card
        // has grown or shrunk.
        static Vector2 Scale(LxGameTilePanel panel) =>
            panel.Node.GetAllInChildren<Label>().Select(label => label.Node.WorldScale).Aggregate((a, b) => a + b);
    }

    [Fact]
    public void ARefreshOrAFlightEndsTheAnimationInPlace()
    {
        Deal(Table.Level("C A T"));
        var (card, panel) = (Table[0], PanelOf(Table[0]));

        // A new animation in place cancels the one before it, so a card has one of them running at
        // most.
        var first = panel.GetStaticAnimationCts();
        var second = panel.GetStaticAnimationCts();
        Assert.True(first.IsCancellationRequested);
        // A refresh ends the animation in place even when it is not asked to animate.
        panel.UpdateFromModel(card, animate: false);
        Assert.True(second.IsCancellationRequested);

        var third = panel.GetStaticAnimationCts();
        panel.GetDynamicAnimationCts();
        Assert.True(third.IsCancellationRequested);
    }

    [Theory]
    [InlineData("W", "wild")]
    [InlineData("K", "key")]
    [InlineData("C", "none")]
    public void EachKindOfCardLeavesItsOwnTrail(string letter, string trail)
    {
        Deal(Table.Level($"{(trail == "key" ? "K:key" : letter)} A T"));
        var panel = PanelOf(Table[0]);
        // The panel stays that of the first card; the trail follows the model handed to
        // SetTrailVFX, which here is a granted wild card.
        var card = trail == "wild" ? Game.GrantWildCardBooster() : Table[0];

        panel.SetTrailVFX(true, card);
        var playing = Playing(panel);
        switch (trail)
        {
            case "wild":
                Assert.Single(playing);
                Assert.Null(playing[0].Node.GetInParents<LxGameTileKey>());
                break;
            case "key":
                Assert.Single(playing);
                // The key's trail hangs under the key icon, and the wild card's does not, which is
                // how the two are told apart.
                Assert.Same(panel.KeyIcon, playing[0].Node.GetInParents<LxGameTileKey>());
                break;
            default:
                Assert.Empty(playing);
                break;
        }

        panel.SetTrailVFX(false, card);
        Assert.Empty(Playing(panel));

        static List<ParticleSystem> Playing(LxGameTilePanel panel) =>
            [.. panel.Node.GetAllInChildren<ParticleSystem>().Where(particles => particles.IsEmitting)];
    }

    [Theory]
    [InlineData("meadow", true)]
    [InlineData("lost", false)]
    public void ACollectionCardWearsItsThemesMarkAndNoPictureWhereTheThemeIsMissing(string theme, bool hasPicture)
    {
        var content = new FakeContent(FakeContent.Ramp("unused", 1));
        content.Texts["meadow"] = "<svg><svg id='CardFromIcon' viewBox='0 0 3 4'/></svg>";
        var collections = new LxCollectionsConfig();
        collections.Collections["meadow"] = new() { ThemeBlueprint = new("meadow") };
        // The themes are set up and loaded before the deal, and the card is given its theme
        // afterwards. "lost" is in no collection, so nothing was loaded for it.
        App.AddressablesManager = new LxAddressableManager(App, content);
        App.AddressablesManager.InitCollectionThemes(collections);
        Await(App.AddressablesManager.CollectionThemeAssets.LoadAllThemes());
        Deal(Table.Level("C A T"));
        var (card, panel) = (Table[0], PanelOf(Table[0]));

        card.SetCollectionEventTheme(theme);
        panel.UpdateFromModel(card, animate: false);

        // The mark shows with or without a picture; a missing theme leaves its image without a
        // sprite and raises no error.
        Assert.True(panel.CollectionEventCard.GetActiveObj());
        var marker = panel.CollectionEventCard.Node.GetAllInChildren<Image>(includeInactive: false).Single();
        Assert.Equal(hasPicture, marker.Sprite is not null);
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "x2")]
    [InlineData(1234, "x1,234")]
    public void ALockCountsTheKeysItNeedsFromTwoOn(int keys, string text)
    {
        Deal(Table.Level("C A T:keylock:1 S"));
        var panel = PanelOf(Table[2]);
        // Sets the text directly, whatever the level says: 1 leaves it empty, 2 gives "x2", and
        // thousands are grouped as in "x1,234".
        panel.UpdateKeysRequiredText(keys);
        Assert.Equal([text], TextsOn(panel.LockIcon));

        var plain = PanelOf(Table[0]);
        plain.UpdateKeysRequiredText(keys);
        // The same call on a card without a lock must not create one; hidden nodes are searched
        // too, so that a lock made but not shown would be found.
        Assert.Empty(plain.Node.GetAllInChildren<LxGameTileLock>(includeInactive: true));
    }

    // The letter lies between the two transforms: what is under it is drawn first, what is over it after.
    [Theory]
    [InlineData("key", false)]
    [InlineData("length lock bottom", false)]
    [InlineData("enchanted", false)]
    [InlineData("collection", false)]
    [InlineData("spinner ring", true)]
    [InlineData("length lock seal", true)]
    [InlineData("inflation", true)]
    [InlineData("shutter", true)]
    public void EachOverlayLiesOnItsOwnSideOfTheLetter(string overlay, bool overLetter)
    {
        Deal(Table.Level("C A T"));
        var panel = PanelOf(Table[0]);
        var node = overlay switch
        {
            "key" => panel.KeyIcon.Node,
            "length lock bottom" => BottomOf(panel),
            "enchanted" => panel.EnchantedCard.Node,
            "collection" => panel.CollectionEventCard.Node,
            "spinner ring" => panel.Rando.Node,
            "length lock seal" => panel.TileLengthLock.Node,
            "inflation" => panel.InflationIcon.Node,
            _ => panel.TileLockUnlock.Node,
        };

        Assert.Same(overLetter ? panel.OverLetterTransform : panel.UnderLetterTransform, node.Parent);

        static Node BottomOf(LxGameTilePanel panel)
        {
            // The value is thrown away: the property is read so that the lock's parts are in the
            // panel before the search, whose Single throws if it finds none.
            _ = panel.TileLengthLock;
            return panel.Node.GetAllInChildren<LxGameTileLengthLockBottom>(includeInactive: true).Single().Node;
        }
    }

    [Fact]
    public void ASpinnerCardShowsAnotherLetterUntilItsFlightBegins()
    {
        Deal(Table.Level("C A E:randoLetter"));
        var (card, panel) = (Table[2], PanelOf(Table[2]));
        var upcoming = new LxLetterTileInfo { Letters = "B", Score = 3 };
        var picker = new FirstAllowedPicker("*BD");

        // The picker offers *, B and D in that order. The request rules out * and the upcoming
        // letter B, so the card shows D with the picker's score of 5.
        panel.PrepSpinRandoAnimation(true, false, upcoming, picker);
        Assert.Equal(("D", "5"), (panel.ShownLetter, TextsOn(panel).Last()));
        var request = Assert.Single(picker.Requests);
        Assert.Equal((LxTileType.randoLetter, (LetterPickerOptionFlags)9), (request.TileType, request.OptionFlags));
        Assert.Same(upcoming, request.OrigLetter);
        Assert.Equal(["*", "B"], request.ExclusionSet.Order());

        // A refresh would normally bring back the card's own letter; until a flight begins the
        // decoy must survive it.
        panel.UpdateFromModel(card, animate: false);
        Assert.Equal("D", panel.ShownLetter);

        panel.GetDynamicAnimationCts();
        panel.UpdateFromModel(card, animate: false);
        Assert.Equal(card.Letter, panel.ShownLetter);
    }

    [Fact]
    public void AShutterCardKeepsItsShutterFaceUpInTheRackWithoutTheRolledUpBlind()
    {
        Deal(Table.Level("C A I:lockUnlock:1:1:1"));
        var card = Table[2];
        Assert.False(card.LockedCard);
        Take(card);
        Settle();

        var shutter = View.GetTilePanel(card, LxCardLocation.TileRack).TileLockUnlock;
        Assert.True(shutter.Node.ActiveInHierarchy);
        // The shutter's node stays active in the rack, but none of its images may be visible; back
        // on the tableau they appear again.
        Assert.Empty(shutter.Node.GetAllInChildren<Image>(includeInactive: false));

        Return(0);
        Settle();
        Assert.True(PanelOf(card).TileLockUnlock.Node.GetAllInChildren<Image>(includeInactive: false).Any());
        AssertViewAgreesWithModel();
    }

    [Fact]
    public void AShutterToldTheStateItIsRollingToGetsThereAtOnce()
    {
        var shutter = new LxGameTileLockUnlock();
        Stage.Root.AddChild(shutter.Node);
        // Counts the images in sight: two while the shutter is closed or rolling, one when it is
        // open.
        int Shown() => shutter.Node.GetAllInChildren<Image>(includeInactive: false).Count();
        shutter.SetDisplay(true, LxCardLocation.Tableau);
        Assert.Equal(2, Shown());

        shutter.SetDisplay(false, LxCardLocation.Tableau);
        Host.Run(0.1);
        Assert.Equal(2, Shown());
        // Asking a second time for the state it is rolling to ends the motion within the call, as
        // no time runs before the count.
        shutter.SetDisplay(false, LxCardLocation.Tableau);
        Assert.Equal(1, Shown());
    }

    /// <summary>Gives the first of its letters that the request allows.</summary>
    private sealed class FirstAllowedPicker(string letters) : ILxGameSimLetterPicker
    {
        public List<LxLetterRequest> Requests { get; } = [];

        /// <summary>
        /// Notes the request before choosing, so a test can read it even if First throws because
        /// every letter is ruled out.
        /// </summary>
        public LxLetterTileInfo? NextLetter(LxLetterRequest request)
        {
            Requests.Add(request);
            var letter = letters.Select(c => c.ToString()).First(c => !request.ExclusionSet.Contains(c));
            return new LxLetterTileInfo { Letters = letter, Score = 5 };
        }
    }
}
