/*
 * Checks the displays around the board: goal slots, the victory panel, the score bar with its
 * stars, the card counter, the coins and the word's multiplier. Slots and panels are often built
 * on their own and put on the stage, then fed with a snapshot, so that a state can be shown
 * without playing up to it. Initialize comes before UpdateFromSnapshot, because it gives the slot
 * the goal that the snapshot belongs to. Motion is checked by reading a node's Flourish scale
 * frame by frame, and the final look after Settle.
 */
namespace LexmoorSolitaire.Tests;

public sealed class HudTests : BoardTest
{
    [Fact]
    public void EveryKindOfGoalHasAFace()
    {
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        foreach (var type in Enum.GetValues<LxLevelGoalType>().Where(type => type != LxLevelGoalType.none))
        {
            slot.Initialize(new Table(Table.Level("C:goldCard A T", "", (type, 3))).Game.BonusGoalsManager, 0);
            // A face needs at least two texts that are not empty, such as "2-Card" and "1/2
            // words".
            Assert.True(TextsOn(slot).Count(text => text != "") >= 2, $"{type}");
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGoalCountsAndIsTickedOffWhenTheWordLandsUnlessACelebrationIsPending()
    {
        var goal = (LxLevelGoalType.make_2_letter_words, 1);
        // The first two goals are alike and are both met by one two-letter word; the third needs
        // two such words and stays open.
        Deal(Table.Level("A T E", "", goal, goal, (LxLevelGoalType.make_2_letter_words, 2)));
        var slots = View.TopHUD.BonusGoals;
        Lay(0, 1);
        Submit();
        // Marked after the word is submitted and before it lands, so the slot leaves its success
        // to the celebration and does not play it on landing.
        slots[1].SetPendingSuccessAnimation();
        Assert.False(slots[0].PlayedSuccessAnimation());

        Settle();
        Assert.Equal([true, false, false], slots.Select(slot => slot.PlayedSuccessAnimation()));
        Assert.Equal(["2-Card", "1/2 words"], TextsOn(slots[2]));
    }

    [Fact]
    public void TheVictoryPanelShowsEachGoalWithHowFarThePlayTookIt()
    {
        Deal(
            Table.Level("A T E", "", (LxLevelGoalType.make_2_letter_words, 2), (LxLevelGoalType.make_2_letter_words, 1))
        );
        Lay(0, 1);
        Submit();
        var panel = new LxBonusGoalAchievementPanel();
        Stage.Root.AddChild(panel.Node);

        panel.UpdateFromModel(
            Game,
            App.GlobalLogic.IsMastery,
            false,
            false,
            index => index == 1,
            animateInSuccessAndFail: true,
            0
        );
        Settle();

        // A met goal reads as met beside its check mark, a missed one as far as it got.
        Assert.Equal(["2-Card", "1/2 words"], TextsOn(panel.BonusGoals[0]));
        Assert.Equal(["2-Card", "1/1 words"], TextsOn(panel.BonusGoals[1]));
        // Only the first two slots hold goals here, so the rest are left out of the comparison.
        Assert.Equal([false, true], panel.BonusGoals.Take(2).Select(slot => slot.PlayedSuccessAnimation()));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheVictoryPanelWithoutAnimationsShowsTheEndingsStillAndSilent()
    {
        var heard = ListenToSounds();
        Deal(Table.Level("A T E", "", (LxLevelGoalType.make_2_letter_words, 2), (LxLevelGoalType.secs_to_clear, 60)));
        Lay(0, 1);
        Submit();
        var panel = new LxBonusGoalAchievementPanel();
        Stage.Root.AddChild(panel.Node);
        Settle();
        // Forgets the sounds of the word just played; anything heard from here on would come from
        // the panel.
        heard.Clear();

        panel.UpdateFromModel(Game, false, false, true, _ => false, animateInSuccessAndFail: false, 30);
        var counter = panel
            .BonusGoals[0]
            .Node.GetAllInChildren<Label>()
            .Single(label => label.PlainText == "1/2 words");
        var scales = new List<float>();
        // Samples thirty frames in a row, since a short swell could be over before a single later
        // look.
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            scales.Add(counter.Node.Flourish.Scale.X);
        }

        Assert.Empty(heard);
        Assert.All(scales, scale => Assert.Equal(1, scale));
        Assert.Equal(["2-Card", "1/2 words"], TextsOn(panel.BonusGoals[0]));
        Assert.False(panel.BonusGoals[0].PlayedSuccessAnimation());
        // Collected coins keep their ink, at half its brightness.
        var coins = panel.Node.GetAllInChildren<Label>().Single(label => label.PlainText == "30");
        Assert.Equal(TextStyle.Strong.Color * Color.Gray, coins.Color);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AShownFailureCrossesTheGoalOutWithItsSoundAndLeavesItsFaceAsItWas()
    {
        var heard = ListenToSounds();
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        var goals = new Table(Table.Level("A T E", "", (LxLevelGoalType.no_2_letter_words, 0))).Game.BonusGoalsManager;
        slot.Initialize(goals, 0);
        // The snapshot is a copy, and "with" changes one field of another copy, so the goal in the
        // model stays as it was.
        var start = goals.GetBonusGoalSnapshot(0)!.Value;
        // Found by its place in the tree, the first child of the slot's first child; reordering
        // those nodes would make the test watch something else.
        var face = slot.Node.Children[0].Children[0];
        var place = face.LocalPosition;

        slot.UpdateFromSnapshot(start with { State = LxBonusGoalState.Failed }, skipSuccessFailureAnim: false);
        Settle();

        Assert.Equal([LxSoundId.BonusFail], heard);
        // The face may move while the failure is shown, but it has to end exactly where it began.
        Assert.Equal(place, face.LocalPosition);
        // Hidden groups are looked at too: none may be left faded.
        Assert.All(slot.Node.GetAllInChildren<Group>(includeInactive: true), group => Assert.Equal(1, group.Alpha));
        Assert.False(slot.PlayedSuccessAnimation());
    }

    /// <summary>
    /// Only the achieved goal loses its time. A failed one keeps it whether or not the failure is
    /// displayed, in the one case because the slot is crossed out with its face kept, in the other
    /// because it looks as before.
    /// </summary>
    [Theory]
    [InlineData(LxBonusGoalState.Active, true, true)]
    [InlineData(LxBonusGoalState.Failed, false, true)]
    [InlineData(LxBonusGoalState.Failed, true, true)]
    [InlineData(LxBonusGoalState.Achieved, true, false)]
    public void TheTimeLeftShowsUntilTheGoalIsMetOrItsSlotIsCrossedOut(
        LxBonusGoalState state,
        bool displaysFailure,
        bool shown
    )
    {
        // A crossed-out slot keeps its face as it was, the time left included.
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        var goals = new Table(Table.Level("A T E", "", (LxLevelGoalType.secs_to_clear, 60))).Game.BonusGoalsManager;
        slot.Initialize(goals, 0);
        var start = goals.GetBonusGoalSnapshot(0)!.Value;

        slot.UpdateFromSnapshot(
            start with
            {
                PointsRemaining = 30,
                State = state,
                DisplaysFailure = displaysFailure,
            },
            skipSuccessFailureAnim: false
        );
        Settle();

        // The time is recognised by its colon, which keeps the check free of the exact figures.
        Assert.Equal(shown, TextsOn(slot).Any(text => text.Contains(':', StringComparison.Ordinal)));
    }

    /// <summary>
    /// The label carries the length itself, and "more than 3" is worded as "4+". It is expected to
    /// be the first text in the slot.
    /// </summary>
    [Theory]
    [InlineData(LxLevelGoalType.no_2_letter_words, "2-Card")]
    [InlineData(LxLevelGoalType.no_3_letter_words, "3-Card")]
    [InlineData(LxLevelGoalType.make_gt3_letter_words, "4+ Card")]
    public void AWordLengthGoalIsLabelledWithItsLength(LxLevelGoalType type, string label)
    {
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        slot.Initialize(new Table(Table.Level("A T E", "", (type, 1))).Game.BonusGoalsManager, 0);

        Assert.Equal(label, TextsOn(slot).First());
    }

    [Fact]
    public void AGoalCounterSwellsByOnePointOneOfItsSizeForATenthOfASecondWhenItMoves()
    {
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        var goals = new Table(Table.Level("A T E", "", (LxLevelGoalType.make_2_letter_words, 3)))
            .Game
            .BonusGoalsManager;
        slot.Initialize(goals, 0);
        var start = goals.GetBonusGoalSnapshot(0)!.Value;
        // Found by its text before the update, because that text is about to change; the node is
        // then kept for the later checks.
        var number = slot.Node.GetAllInChildren<Label>().Single(label => label.PlainText == "0/3 words").Node;

        // The counter shows the snapshot's PointsRemaining as the number reached: 1 out of 3 reads
        // "1/3 words".
        slot.UpdateFromSnapshot(start with { PointsRemaining = 1 }, skipSuccessFailureAnim: false);
        var sizes = new List<float>();
        // Takes six samples a sixtieth of a second apart, which covers the tenth of a second the
        // swell lasts.
        for (var seconds = 0.0; seconds < 0.09; seconds += 1 / 60.0)
        {
            Host.Step();
            sizes.Add(number.Flourish.Scale.X);
        }
        Assert.Equal("1/3 words", number.Require<Label>().PlainText);
        // A punch of 1.1 on top of its size, sampled a frame at a time.
        Assert.InRange(sizes.Max(), 1.2f, 2.1f);
        Assert.True(sizes.Min() < 1, "it springs back past its size");
        // By now about 0.15 seconds have passed, and the size must be back at exactly one, with no
        // remainder from the spring.
        Host.Run(0.05);
        Assert.Equal(Vector2.One, number.Flourish.Scale);
    }

    [Fact]
    public void AChangingLengthGoalKeepsItsFaceOnceItIsDecided()
    {
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        var goals = new Table(Table.Level("A T E", "", (LxLevelGoalType.make_rng_letter_words, 3)))
            .Game
            .BonusGoalsManager;
        slot.Initialize(goals, 0);
        var start = goals.GetBonusGoalSnapshot(0)!.Value;
        var before = TextsOn(slot);

        // The new length arrives in the same snapshot that decides the goal; the texts must stay
        // those read before it.
        slot.UpdateFromSnapshot(
            start with
            {
                PointsRemaining = 3,
                State = LxBonusGoalState.Achieved,
                GoalPayload = new LxBonusGoalRNGLetterWords.Payload(5),
            },
            skipSuccessFailureAnim: false
        );
        Settle();

        Assert.True(slot.PlayedSuccessAnimation());
        Assert.Equal(before, TextsOn(slot));
    }

    [Fact]
    public void TheScoreShownNeverGoesDownAndFillsItsStars()
    {
        var progress = View.TopHUD.Progress;
        progress.Initialize(starsEnabled: true, [100, 250, 400]);
        // Integer division turns the score into stars: 260 / 125 gives 2, while the later 90 / 125
        // would give 0. Neither the number nor the stars may follow the lower score.
        progress.UpdateScore(260, score => score / 125, animate: true);
        progress.UpdateScore(90, score => score / 125, animate: true);
        Settle();

        Assert.Contains("260", TextsOn(progress));
        Assert.Equal([true, true, false], progress.Stars.Select(star => star.IsFilled));
    }

    /// <summary>
    /// The third threshold is the full width: 100 of 400 is 0.25 and 250 of 400 is 0.625. A fourth
    /// threshold has no part in it, and with zeros throughout the first two stars stand at 0 and
    /// the third still at the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 250, 400 }, new[] { 0.25f, 0.625f, 1f })]
    [InlineData(new[] { 100, 200, 400, 800 }, new[] { 0.25f, 0.5f, 1f })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0f, 0f, 1f })]
    public void TheThirdStarEndsTheBarAndTheOthersStandAtTheirShareOfItsThreshold(int[] thresholds, float[] shares)
    {
        var progress = View.TopHUD.Progress;
        progress.Initialize(starsEnabled: true, thresholds);
        // The third star's position serves as the width, so the shares hold at any size of the
        // bar.
        var width = progress.Stars[2].Node.AnchoredPosition.X;

        Assert.True(width > 0);
        Assert.Equal(shares, progress.Stars.Select(star => star.Node.AnchoredPosition.X / width));
    }

    [Fact]
    public void ALandingCardMakesTheCountSwellByOnePointOneOfItsSizeForATenthOfASecond()
    {
        var counter = View.TopHUD.CardsRemaining;
        // A count below zero is shown as "0", which is also the text the number is found by.
        counter.SetCardsCounterText(-3, animate: false);
        var number = counter.Node.GetAllInChildren<Label>().Single(label => label.PlainText == "0").Node;

        counter.SetCardsCounterText(7, animate: true);
        var sizes = new List<float>();
        for (var seconds = 0.0; seconds < 0.09; seconds += 1 / 60.0)
        {
            Host.Step();
            sizes.Add(number.Flourish.Scale.X);
        }
        Assert.Equal("7", number.Require<Label>().PlainText);
        // A punch of 1.1 on top of its size, sampled a frame at a time.
        Assert.InRange(sizes.Max(), 1.2f, 2.1f);
        Assert.True(sizes.Min() < 1, "it springs back past its size");
        Host.Run(0.05);
        Assert.Equal(Vector2.One, number.Flourish.Scale);

        counter.SetCardsCounterText(6, animate: true);
        Host.Step();
        // Comes in mid-swell: a change without animation must put the size back at once, and the
        // run after it shows that the old swell does not carry on.
        counter.SetCardsCounterText(5, animate: false);
        Assert.Equal(Vector2.One, number.Flourish.Scale);
        Host.Run(0.2);
        Assert.Equal(Vector2.One, number.Flourish.Scale);
    }

    [Fact]
    public void TheCoinsHideThemselvesAfterAPaymentUnlessTheyAreAskedToStay()
    {
        var hud = View.TopHUD;
        hud.ShowCoinHudForTransaction();
        Host.Run(5.1);
        // An explicit request to show the coins has no time limit: ten seconds later they are
        // still there.
        hud.SetCoinHudDisplayed(true);
        Host.Run(10);
        Assert.True(hud.CoinHudRoot.ActiveSelf);

        hud.SetAutoHideHudDisplay(instant: true);
        Host.Run(0.5);
        Assert.False(hud.CoinHudRoot.ActiveSelf);
    }

    /// <summary>
    /// The last value decides: 2 then 3 shows "x3", while 2 then 1 takes the badge away again. One,
    /// zero and negative values show nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, "x2")]
    [InlineData(new[] { 2, 3 }, "x3")]
    [InlineData(new[] { 3, 7 }, "x7")]
    [InlineData(new[] { 2, 1 }, null)]
    [InlineData(new[] { 0 }, null)]
    [InlineData(new[] { -1 }, null)]
    public void AWordsMultiplierBadgeShowsAboveOneAtOnceWithoutAnyMotion(int[] multipliers, string? shown)
    {
        var badge = View.TileRack.BonusMult;
        foreach (var multiplier in multipliers)
        {
            badge.SetBonus(multiplier);
            // A short wait between values, in which a swell or fade would still be under way if
            // the badge had one.
            Host.Run(0.05);
        }

        Assert.Equal(shown, badge.BonusRoot.ActiveInHierarchy ? badge.MultText.Text : null);
        Assert.Equal(shown is not null, badge.Backing.Node.ActiveSelf);
        Assert.Equal(Vector2.One, badge.BonusRoot.Flourish.Scale);
    }

    private static List<LxSoundId> ListenToSounds()
    {
        var audio = LxAudioToolkitController.Create();
        List<LxSoundId> heard = [];
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }
}
