/*
 * Drives the game's widgets as a player would: a test shows a widget on the stage, sends presses
 * or changes the player's data, runs the host's clock and reads the nodes and labels afterwards.
 * Show puts a tree on the stage and steps once, so later presses meet nodes that have been through
 * a frame. Host, Player, Await and Errors are not declared here and come with the base class.
 * Tests that touch state outside their own tree, such as touches, log listeners or the culture,
 * put it back in a finally block.
 */
using static LexmoorSolitaire.CurrencyRewardType;

namespace LexmoorSolitaire.Tests;

public sealed class WidgetTests : AppTest
{
    /// <summary>
    /// A press takes the scale it finds as the one to return to. The first round starts from rest
    /// and comes back to 1.2. The second press lands while the button is still growing back, so its
    /// release ends short of 1.2.
    /// </summary>
    [Fact]
    public void AButtonPressedAgainDuringItsReleaseSettlesWhereThatReleaseHadGot()
    {
        var node = Show(Kit.Button("Play", Tone.Green, out var button).Scaled(1.2f));
        Host.Press(Vector2.Zero);
        Host.Run(0.2);
        Assert.Equal(button.PressedScale, node.LocalScale.X, 3);
        Host.Release(Vector2.Zero);
        Host.Run(1);
        Assert.Equal(1.2f, node.LocalScale.X, 3);

        Host.Press(Vector2.Zero);
        Host.Run(0.2);
        Host.Release(Vector2.Zero);
        Host.Press(Vector2.Zero);
        Host.Run(0.2);
        Host.Release(Vector2.Zero);
        Host.Run(1);
        // Both ends are shut out: the button neither stays at its pressed scale nor gets back to
        // its full 1.2.
        Assert.InRange(node.LocalScale.X, button.PressedScale + 0.001f, 1.195f);
    }

    /// <summary>
    /// Locking or hiding the button in mid-press leaves it at its pressed scale for good, as the
    /// release then starts no way back, even after a full second.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("locked", false)]
    [InlineData("hidden", false)]
    public void AButtonSpringsBackOnlyIfItStillTakesPressesWhenReleased(string whileHeld, bool springsBack)
    {
        var node = Show(Kit.Button("Play", Tone.Green, out var button).Scaled(1.2f));
        Host.Press(Vector2.Zero);
        Host.Run(0.2);
        if (whileHeld == "locked")
            button.Interactable = false;
        else if (whileHeld == "hidden")
            node.SetActive(false);

        Host.Release(Vector2.Zero);
        Host.Run(1);

        Assert.Equal(springsBack ? 1.2f : button.PressedScale, node.LocalScale.X, 3);
    }

    /// <summary>
    /// The first two rows press the source at the centre and the tooltip above it; the third
    /// presses clear of both. The last two press the source and then move, and the limit for a drag
    /// lies between 18 and 19 pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 150, 0, true)]
    [InlineData(400, -600, 0, false)]
    [InlineData(0, 0, 18, true)]
    [InlineData(0, 0, 19, false)]
    public void ATooltipStaysForAPressOnItselfOrItsSourceButNotForADrag(float x, float y, float dragPixels, bool stays)
    {
        Show(Kit.Overlay(Kit.Button("Source", Tone.Blue, out var source), Kit.View(out LxToolTipLayer tooltip)));
        tooltip.Display(source, "A word of advice");
        Host.Run(0.5);

        Host.Press(new Vector2(x, y));
        // The limit is counted in screen pixels but the pointer moves in stage units, so the
        // distance is divided by the pixels in a unit. The pointer is not released, so the press
        // and the move alone decide.
        InputQueue.PointerMove(new Vector2(x + dragPixels / Screen.PixelsPerUnit, y));
        Host.Run(0.5);

        Assert.Equal(stays, tooltip.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ATooltipIgnoresAPressMadeWithTwoFingers(int fingers, bool stays)
    {
        Show(Kit.Overlay(Kit.Button("Source", Tone.Blue, out var source), Kit.View(out LxToolTipLayer tooltip)));
        tooltip.Display(source, "A word of advice");
        Host.Run(0.5);
        // Fingers go down before the press, so that their number is already known when the tooltip
        // judges it. The press itself lands where a single finger closes the tooltip.
        for (var finger = 0ul; finger < (ulong)fingers; finger++)
            Touch.FingerDown(1, finger);
        try
        {
            Host.Press(new Vector2(400, -600));
            Host.Run(0.5);
            Assert.Equal(stays, tooltip.Node.ActiveSelf);
        }
        finally
        {
            // Fingers left down would outlive this test, since Touch is reached statically, and
            // would change how later presses count.
            for (var finger = 0ul; finger < (ulong)fingers; finger++)
                Touch.FingerUp(1, finger);
        }
    }

    /// <summary>
    /// Two points lie near opposite corners and one just above the height of 500, past which the
    /// text opens downwards. So -800 opens upwards, while 520 and 880 open downwards.
    /// </summary>
    [Theory]
    [InlineData(-500, -800)]
    [InlineData(500, 880)]
    [InlineData(0, 520)]
    public void ATooltipOpensTowardsTheMiddleAndStaysOnScreen(float x, float y)
    {
        Show(Kit.View(out LxToolTipLayer tooltip));
        tooltip.Display(
            new Vector2(x, y),
            "A long piece of advice that needs more than one line to be read",
            new Node()
        );
        Host.Run(0.5);

        // The label's own rectangle is checked, so the words themselves must fit on the screen.
        var text = tooltip.Node.GetInChildren<Label>()!.Node.WorldRect;
        Assert.True(Screen.Rect.Contains(text.Min) && Screen.Rect.Contains(text.Max));
        Assert.Equal(y > 500, text.Center.Y < y);
    }

    /// <summary>
    /// The ceiling is a height on the stage. Under 300 the text fits between the button and the
    /// ceiling, so it opens above; under 150 it would cross the ceiling and goes below the button
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(150, true)]
    public void ATooltipUnderACeilingOpensBelowItsSourceWhenAboveWouldReachPastIt(float ceiling, bool below)
    {
        Show(Kit.Overlay(Kit.Button("Source", Tone.Blue, out var button), Kit.View(out LxToolTipLayer tooltip)));
        tooltip.DisplayUnder(ceiling, button, "Two short words");
        Host.Run(0.5);

        var text = tooltip.Node.GetInChildren<Label>()!.Node.WorldRect;
        Assert.Equal(below, text.YMax < button.Node.WorldRect.YMin);
        if (!below)
            Assert.True(text.YMax < ceiling);
    }

    [Fact]
    public void RewardsOfOneKindShareASlotAndAnUnknownCardBackKeepsItsPicture()
    {
        var panel = new LxMultiRewardsPanel();
        panel.UpdateVisuals([new(Stars, 1)], Color.Black);
        // The second call replaces what the first showed: the star's slot is hidden again. Two
        // coin rewards share a slot and the later amount stands, 1,500 and not a sum of 1,600.
        // Slots keep the panel's own order, so coins come before lives although lives were passed
        // first.
        panel.UpdateVisuals([new(Lives, 3), new(Coins, 100), new(Coins, 1500), new(Cardback, "unknown")]);

        Assert.Equal(
            ["1,500", "x3", ""],
            panel.GetPanels().Where(slot => slot.Container.ActiveSelf).Select(slot => slot.Label.Text)
        );
        Assert.Same(Art.CardBack, panel.GetPanel(Cardback).Icon.Sprite);
    }

    [Fact]
    public void AClaimedRewardFliesToItsTargetEvenAfterTheDialogHasClosed()
    {
        var dialog = new LxClaimRewardChestDialog(UILayerableId.RewardChestDialog);
        Show(Kit.Overlay(dialog.Node, Kit.View(out LxCoinsWidget coins).At(Anchor.Top)));
        var flight = dialog.ShowReward(Coins, 50).Doober;
        Await(dialog.InTransition.TryPlayAsync());
        // Closing the dialog before the claim is the point: the flight has to run to its end
        // although the dialog it started from is inactive.
        dialog.Node.SetActive(false);

        dialog.ClaimAnimation.Play();
        // The flight is given its target and count before it is played.
        flight.Prepare(coins.DooberTarget, 5);
        Await(flight.PlayAsync());
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheCountersFollowTheInventoryAndLeaveOutCoinsInFlight()
    {
        Show(Kit.Row(Kit.View(out LxCoinsWidget coins), Kit.View(out LxHeartsWidget hearts)));
        var purse = Player.Inventory.Coins;
        var before = purse.Current;
        // Of the 30 coins added, 20 are marked as still in flight, so the counter may rise by 10
        // for now. The hearts are untouched and read as full.
        purse.Add(30, 20, "test");
        Assert.Equal($"{before + 10:N0}", coins.CoinAmountTxt);
        Assert.Equal("FULL", hearts.Time.Text);

        // With nothing pending any more, an animated update brings the counter up to all 30. The
        // hearts get no such call and must notice the spent heart themselves.
        purse.VisuallyPending = 0;
        coins.UpdateFromPlayerData(animate: true);
        Player.Inventory.Hearts.Spend(1, 0, "test");
        Host.Run(2);
        Assert.Equal($"{before + 30:N0}", coins.CoinAmountTxt);
        Assert.Equal("4", hearts.Amount.Text);
        // The wait for the next heart began with the spending, and the two seconds run since have
        // taken it just below 30.
        Assert.StartsWith("29", hearts.Time.Text);
    }

    [Fact]
    public void TheLibrarysCoinsPanelFollowsTheCoinsWhileItShows()
    {
        Show(Kit.View(out LxCoinsHudAnimated hud));
        hud.CoinsWidget.UpdateFromPlayerData();
        var purse = Player.Inventory.Coins;
        purse.Add(30, 0, "test");
        Assert.Equal($"{purse.Current:N0}", hud.CoinsWidget.CoinAmountTxt);

        // All 40 coins are in flight, so the text stays where it was, while Current already
        // includes them.
        purse.Add(40, 40, "test");
        Assert.Equal($"{purse.Current - 40:N0}", hud.CoinsWidget.CoinAmountTxt);
    }

    [Theory]
    [InlineData("face")]
    [InlineData("caption")]
    [InlineData("outside")]
    public void AHomeSideButtonTakesTapsOnItsFaceAndOnItsCaption(string where)
    {
        var widget = new LxHomeButtonWidget(Art.Star, Tone.Blue, "Daily");
        Show(widget.Node);
        var clicks = 0;
        widget.Button.Clicked += () => clicks++;
        var caption = widget.Caption.Node.GetInParents<Image>()!.Node.WorldRect;
        var point = where switch
        {
            "face" => widget.Button.Node.WorldRect.Center,
            // The caption's lower corner, well below the round face.
            "caption" => new Vector2(caption.Min.X + 12, caption.Min.Y + 8),
            _ => new Vector2(caption.Max.X + 60, caption.Min.Y + 8),
        };
        // Guards the test itself: if the caption's point lay inside the button's own rectangle, a
        // tap there would prove nothing about the caption.
        Assert.False(where == "caption" && widget.Button.Node.WorldRect.Contains(point));

        Host.Tap(point);

        Assert.Equal(where == "outside" ? 0 : 1, clicks);
    }

    /// <summary>
    /// Each tap comes 0.1 after the one before, within the limit of 0.4, so the burst stays open
    /// and reports 0. Once 0.5 has passed since the last tap, the count of 3 is given out.
    /// </summary>
    [Fact]
    public void ABurstOfTapsIsReportedOnceWhenItIsOver()
    {
        var counter = new LxClickCounter(0.4f);
        for (var i = 0; i < 3; i++)
        {
            counter.Click();
            Host.Run(0.1);
            Assert.Equal(0, counter.UpdateAndCheckClicks());
        }
        Host.Run(0.4);
        // The elements are evaluated from left to right, so the second call shows that reading the
        // count also clears it.
        Assert.Equal([3, 0], [counter.UpdateAndCheckClicks(), counter.UpdateAndCheckClicks()]);
    }

    [Fact]
    public void ASurfaceChangedAgainKeepsOnlyItsLatestEndsRound()
    {
        var (round, plain) = (Skin.Pill, Skin.Paper);
        // What the rest relies on: the round surface is sliced with no border above or below,
        // while the plain one has such a border and so must not scale with its height.
        Assert.Equal((true, 0f, false), (round.IsSliced, round.Border.Vertical, plain.Border.Vertical == 0));
        var node = Show(new Node("Piece") { Size = new Vector2(200, round.Size.Y) });
        // Laid on three times, as a repeated refresh would do; the scale that follows must still
        // come from one rule and not from three piled up.
        for (var i = 0; i < 3; i++)
            node.On(round);
        var image = node.Get<Image>()!;

        // Twice the sprite's own height needs twice the slice scale for the ends to stay round.
        node.Height = 2 * round.Size.Y;
        Assert.Equal(2, image.SliceScale, 3);

        node.On(plain);
        // Were the round surface's rule still in force, this height would give a scale of 3.
        node.Height = 3 * round.Size.Y;
        Assert.Equal(1, image.SliceScale, 3);
    }

    [Fact]
    public void ARoundSurfaceChangingItsToneAllocatesNothing()
    {
        var (pill, tints) = (Skin.Pill, new[] { Color.White, Theme.Moonlight });
        var node = Show(new Node("Piece") { Size = new Vector2(200, pill.Size.Y) });
        // The first call may allocate what the node needs, so it comes before the count is taken.
        // The tints are made beforehand too, which leaves just the ten repeated calls to be
        // measured.
        node.On(pill);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            node.On(pill, tints[i % 2]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Saving allocations must not cost the surface its rule: the ends still follow the height
        // after the tone has changed ten times.
        node.Height = 2 * pill.Size.Y;
        Assert.Equal(2, node.Get<Image>()!.SliceScale, 3);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void AMessageBodyIsAsTallAsWhatItHoldsUntilItMustScroll(int lines, bool scrolls)
    {
        var dialog = new LxInboxMessageDialog();
        Show(dialog.Node);
        for (var i = 0; i < lines; i++)
            dialog.MessageContainer.AddChild(Kit.Text("Thank you for playing! Here are some coins.", TextStyle.Body));
        // Called after the lines are added, since the height is taken from what the container
        // holds. One line needs between 200 and 300, while forty run into the limit of 700 and
        // have to scroll.
        dialog.FitBody();

        var body = dialog.MessageContainer.Parent!.Parent!.Height;
        if (scrolls)
            Assert.Equal(700, body, 1);
        else
            Assert.InRange(body, 200, 300);
    }

    /// <summary>
    /// Up to four gifts go in the small set and five call for the large one. A claimed message
    /// shows neither set and no claim button, however many gifts it carries.
    /// </summary>
    [Theory]
    [InlineData(0, false, "none")]
    [InlineData(4, false, "small")]
    [InlineData(5, false, "large")]
    [InlineData(5, true, "none")]
    public void AMessageShowsItsGiftsInTheSetThatFitsTheirNumber(int gifts, bool claimed, string set)
    {
        var dialog = new LxInboxMessageDialog();
        Show(dialog.Node);
        // Built by way of JSON, so the letter passes through the same property names and number
        // conversions as one read from text.
        var letter = Newtonsoft.Json.JsonConvert.DeserializeObject<LxInboxItem>(
            Newtonsoft.Json.JsonConvert.SerializeObject(
                new
                {
                    itemType = "MESSAGE",
                    availabilityDate = new DateTime(2026, 12, 3, 9, 0, 0, DateTimeKind.Utc),
                    data = new
                    {
                        gifts = Enumerable.Repeat(
                            new { name = "ADJUST_CURRENCY", data = new { currency = "Coins", amount = 10 } },
                            gifts
                        ),
                        message = new { type = "Newsletter", title = "Hello" },
                    },
                }
            )
        )!;
        letter.HasBeenClaimed = claimed;

        Assert.Equal(set != "none", dialog.ShowRewards(letter));
        Assert.Equal(set == "small", dialog.RewardSetSmall.Node.ActiveSelf);
        Assert.Equal(set == "large", dialog.RewardSetLarge.Node.ActiveSelf);
        Assert.Equal(set != "none", dialog.ClaimButton.Node.ActiveSelf);
        Assert.False(dialog.DeleteButton.Node.ActiveSelf);
        if (set != "none")
        {
            // As many panels show as there are gifts, each with the amount 10; the spare ones of
            // the set must be hidden, or the sequences would differ in length.
            var shown = (set == "small" ? dialog.RewardSetSmall : dialog.RewardSetLarge).RewardPanels.Where(panel =>
                panel.Node.ActiveSelf
            );
            Assert.Equal(Enumerable.Repeat("10", gifts), shown.Select(panel => panel.AmountText.Text));
        }

        // A kind the game has no stamp for is named without one.
        dialog.ShowHeader(letter);
        Assert.Equal(("Newsletter", "December 03, 2026"), (dialog.MessageTypeText.Text, dialog.DateText.Text));
        Assert.False(dialog.MessageTypeReward.ActiveSelf);
        dialog.SetActiveMessageType("Customer Support");
        Assert.True(dialog.MessageTypeCustomerSupport.ActiveSelf);
        Assert.False(dialog.MessageTypeTeams.ActiveSelf);
    }

    /// <summary>
    /// Names are matched with their case, so "hearts" is unknown although "Hearts" is not, and "3"
    /// is taken as a number for a kind. An unknown or unsupported currency keeps the old text and
    /// gives no warning. A missing amount, or one that is not a number, hides the slot and logs a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("Hearts", 1500, "1,500", true, false)]
    [InlineData("FreeRandomizerTokens", 2, "2", true, false)]
    [InlineData("3", 4, "4", true, false)]
    [InlineData("Stars", 5, "old", true, false)]
    [InlineData("hearts", 5, "old", true, false)]
    [InlineData("Coins", null, "old", false, true)]
    [InlineData("Coins", "lots", "old", false, true)]
    public void AGiftFillsItsSlot_AnUnknownCurrencyLeavesItAsItWas_AndUnreadableDataHidesIt(
        string currency,
        object? amount,
        string shows,
        bool visible,
        bool warns
    )
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // The expected "1,500" needs a comma between thousands, which the machine's own culture
        // might not give.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        var warnings = new List<string>();
        void Record(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Record;
        try
        {
            var set = new LxInboxRewardGroupPanel(slots: 3, columns: 3, slotSize: 112);
            Show(set.Node);
            var slot = set.RewardPanels[1];
            slot.SetRewardType(LxInboxRewardPanel.RewardType.Coins, 7);
            // A marker in both labels tells a slot that was left alone from one that was filled
            // again.
            slot.AmountText.Text = slot.AmountAnimationText.Text = "old";
            var gift = new LxInboxItem.LxInboxItemGift { Name = "ADJUST_CURRENCY" };
            gift.Data["currency"] = currency;
            if (amount is not null)
                gift.Data["amount"] = amount;
            var coins = new LxInboxItem.LxInboxItemGift { Name = "ADJUST_CURRENCY" };
            coins.Data["currency"] = "Coins";
            coins.Data["amount"] = 25L;

            // The readable coins go first, so the gift under test lands in slot 1. A bad gift must
            // not stop the good one from filling slot 0.
            set.ConfigureRewards([coins, gift]);

            Assert.Equal("25", set.RewardPanels[0].AmountText.Text);
            Assert.Equal((visible, shows), (slot.Node.ActiveSelf, slot.AmountText.Text));
            Assert.Equal(slot.AmountText.Text, slot.AmountAnimationText.Text);
            if (currency == "Hearts")
                Assert.Same(Art.Of(Lives), slot.RewardImage.Sprite);
            // Gifts fill slots from the first; a slot without a gift and every tile stay hidden until the gifts come in.
            Assert.False(set.RewardPanels[2].Node.ActiveSelf);
            Assert.All(set.RewardPanelContainers, tile => Assert.False(tile.ActiveSelf));
            Assert.Equal(
                warns,
                warnings.Any(line => line.Contains("Reward Panel Error setting value: ", StringComparison.Ordinal))
            );
        }
        finally
        {
            Log.Received -= Record;
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void AMessageBodyLaysOutTheBlocksItKnows_InOrder_AndItsButtonOpensItsLink()
    {
        // Three blocks give two views. The text has French words only and still makes a label,
        // though an empty one; the poll is a type the container does not know and is passed over;
        // the button comes last.
        var letter = Newtonsoft.Json.JsonConvert.DeserializeObject<LxInboxItem>(
            """
            {"itemType": "MESSAGE", "data": {"message": {"type": "Update", "title": "Hello",
              "blueprint": "BasicAlternatingTextImage", "data": [
                {"type": "text", "value": {"fr": "Bonjour"}},
                {"type": "poll", "value": {}},
                {"type": "UrlButton", "value": {"text": "Read more", "style": "purple", "url": "https://lexmoor.test/news"}}
              ]}}}
            """
        )!;
        var opened = new List<string>();
        var container = Show(Kit.Column().Sized(744, 600));
        // The link goes to a list, so the test can see which address was asked for and no browser
        // is involved.
        var context = new LxMessageInteractionContext { OnOpenUrl = opened.Add };

        Assert.True(
            Await(
                LxMessageBlueprintBasicAlternatingContainer.Standard.ConstructViewsFromInboxItem(
                    letter,
                    container,
                    context
                )
            )
        );
        Host.Step();
        var views = container.Children.ToList();
        Assert.Equal(2, views.Count);
        Assert.Equal("", views[0].Require<Label>().Text);
        var button = views[1].Require<LxMessageBlueprintBasicAlternatingButton>();
        // The style named in the letter is purple, yet the green variant is the one that shows,
        // and it alone.
        Assert.Equal(
            ["green"],
            button.Buttons.Where(variant => variant.Node.ActiveSelf).Select(variant => variant.Node.Name)
        );
        Assert.Equal("Read more", button.ButtonTexts[0].Text);

        var at = button.Buttons[0].Node.WorldRect.Center;
        Host.Press(at);
        Host.Run(0.1);
        Host.Release(at);
        Host.Run(0.2);
        Assert.Equal(["https://lexmoor.test/news"], opened);
    }

    // Seconds after the call, and whether the notice is then hidden, fading, or fully shown.
    [Theory]
    [InlineData(0.05, 0.0, 0.99)]
    [InlineData(0.2, 1.0, 1.0)]
    [InlineData(1.6, 1.0, 1.0)]
    [InlineData(1.75, 0.01, 0.99)]
    [InlineData(2.0, 0.0, 0.0)]
    public void ANoticeFadesInStaysAndFadesOut(double seconds, float least, float most)
    {
        Show(Kit.View(new LxTextAnnouncementWidget(), out var widget));
        // Hidden until something is announced; a notice that showed itself on creation would fail
        // here.
        Assert.False(widget.Node.ActiveSelf);

        widget.PlayAnnouncement("Unable to perform action. Try again later.");
        Host.Run(seconds);

        // A hidden widget counts as alpha 0, so one range serves for both hidden and faded. The
        // node itself must be switched off by 2.0, not just left transparent.
        var alpha = widget.Node.ActiveSelf ? widget.Node.Get<Group>()!.Alpha : 0;
        Assert.InRange(alpha, least, most);
        Assert.Equal(seconds < 1.9, widget.Node.ActiveSelf);
    }

    [Fact]
    public void ANewNoticeCutsShortTheOneShowing_AndACancelHidesItAtOnce()
    {
        Show(Kit.View(new LxTextAnnouncementWidget(), out var widget));
        widget.PlayAnnouncement("Member promoted");
        Host.Run(1.2);
        widget.PlayAnnouncement("Member removed");
        // By now 2.2 seconds have passed since the first notice, which alone would have been gone
        // at 2.0. Full alpha shows that its fade was dropped and that the second runs on its own
        // time.
        Host.Run(1.0);
        Assert.True(widget.Node.ActiveSelf);
        Assert.Equal("Member removed", widget.Text);
        Assert.Equal(1, widget.Node.Get<Group>()!.Alpha, 3);

        widget.Cancel();
        Host.Step();
        Assert.False(widget.Node.ActiveSelf);
    }

    /// <summary>
    /// One second is a plain tap and reaches the element whole. Six seconds are a hold, and the
    /// click is kept back. When the hold may fire on its timeout, the element still hears the
    /// release; otherwise it hears the press alone.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, "down up click", 0)]
    [InlineData(false, 6.0, "down", 1)]
    [InlineData(true, 6.0, "down up", 1)]
    public void AHoldOverlayReportsALongPressOnceAndPassesTheRestToWhatLiesBeneath(
        bool fireOnTimeout,
        double seconds,
        string passed,
        int holds
    )
    {
        var beneath = new PressRecorder();
        var element = Show(new Node("element").Sized(200, 100).With(beneath));
        var overlay = LxHoldTouch.Create(element);
        overlay.FireOnTimeout = fireOnTimeout;
        var held = 0;
        // Adding 100 for a foreign node lets one number check both how often the event came and
        // whom it named.
        overlay.OnHoldClick += node => held += node == overlay.Node ? 1 : 100;
        Host.Step();

        Host.Press(Vector2.Zero);
        Host.Run(seconds);
        Host.Release(Vector2.Zero);

        Assert.Equal((passed, holds), (string.Join(" ", beneath.Events), held));
    }

    [Fact]
    public void OverlappingHoldOverlaysLeaveEachOtherOutOfTheirHitsAndLogWhatTheyHit()
    {
        var element = Show(new Node("element").Sized(200, 100).With(new PressRecorder()));
        var first = LxHoldTouch.Create(element, "first");
        var second = LxHoldTouch.Create(element, "second");
        Host.Step();
        var hits = new List<Node>();
        // An overlay keeps itself and the element beneath but leaves out the other overlay. If
        // each counted the other, passed presses could go back and forth between them.
        first.GetHits("test", new PointerEvent(Vector2.Zero, default, Vector2.Zero, null), hits);
        var lines = new List<string>();
        void Note(LogMessage message) => lines.Add(message.Text);
        Log.Received += Note;
        try
        {
            // The loose node has no parent, which gives the line without a parent note. All three
            // hits go into one message, as the single expected line shows.
            LxHoldTouch.LogHits("test", [.. hits, new Node("loose")]);
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.Equal([first.Node, element], hits);
        Assert.DoesNotContain(second.Node, hits);
        Assert.Equal(
            "[LxHoldTouch] Raycast hits from test : 3\n  first (parent: element)\n  element (parent: "
                + element.Parent!.Name
                + ")\n  loose ",
            Assert.Single(lines)
        );
    }

    /// <summary>
    /// Being a hit area makes it a target for presses, and it writes down what reaches it in order.
    /// Put beneath an overlay, it shows what the overlay let through.
    /// </summary>
    private sealed class PressRecorder : HitArea, IPressHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Events.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Events.Add("up");

        public void OnClick(PointerEvent pointer) => Events.Add("click");
    }

    /// <summary>
    /// Returns the node it was given, so a test can build and show a tree in one expression. The
    /// step lets the host process the new tree before anything is pressed or measured.
    /// </summary>
    private Node Show(Node node)
    {
        Stage.Root.AddChild(node);
        Host.Step();
        return node;
    }
}
