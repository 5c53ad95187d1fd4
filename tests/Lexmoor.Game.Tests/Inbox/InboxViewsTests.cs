/*
 * Builds the inbox and event views directly, fills them with data as the game's states would, and
 * reads the result from their labels, sliders and nodes without a server. Timed checks step Host
 * and measure with its clock, and DialogBench supplies the state machine and records sounds.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The inbox's and the live events' views, filled as their states fill them.</summary>
public sealed class InboxViewsTests : AppTest
{
    /// <summary>
    /// The panel has ten slots in five columns, so the cases cover one gift, one full row and a
    /// full panel.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void TheClaimButtonWaitsForTheWholeRowOfGifts_HoweverFewItHolds(int gifts)
    {
        var row = Kit.View(new LxInboxRewardGroupPanel(10, columns: 5, 112), out var panel);
        Stage.Root.AddChild(row);
        panel.ConfigureRewards([.. Enumerable.Repeat(Coins(50), gifts)]);
        Host.Step();
        // One slot's own animation is timed first. Taking it from the whole leaves only the delay
        // before the last slot starts.
        var slot = TimeOf(panel.RewardPanels[0].IntroAnimation.PlayAsync());

        var whole = TimeOf(panel.IntroRewards());

        // The tenth slot starts 0.9 s after the first, whether or not it holds a gift.
        Assert.InRange(whole - slot, 0.9 - HeadlessHost.FrameSeconds, 0.9 + 2 * HeadlessHost.FrameSeconds);
        // Empty slots stay hidden even though the button waits for them.
        Assert.Equal(gifts, panel.RewardPanels.Count(gift => gift.Node.ActiveSelf));
    }

    /// <summary>
    /// Without an okayButton text the dialog is still configured, and its caption is empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "title": "Hi", "body": "News", "okayButton": "Let's Go" }""", "Let's Go")]
    [InlineData("""{ "title": "Hi", "body": "News" }""", "")]
    public void APopupsButtonSaysWhatItsTextGives(string english, string caption)
    {
        var dialog = new LxBasicAnnouncementV1Dialog();

        Assert.True(
            dialog.ConfigureForAnnouncement(
                new() { Id = "a", Message = $$"""{ "name": "a", "text": { "en": {{english}} } }""" }
            )
        );

        Assert.Equal(("Hi", caption), (dialog.TitleLabel.Text, dialog.OkayButtonLabel.Text));
    }

    [Fact]
    public void TheErrorDialogRefusesAPayloadThatIsNotItsParameters()
    {
        var bench = new DialogBench();
        bench.Start(Host);
        // The payload is set before the push, because the pushed dialog checks its type: a string
        // is refused with both type names in the message.
        bench.Machine.SetPayload("Error Loading Message");

        var error = Assert.Throws<InvalidOperationException>(() =>
            bench.Machine.PushModal(bench.Opener.Get<LxStateInboxMessageErrorDialog>())
        );

        Assert.Equal("Invalid payload type. Expected InboxMessageErrorParameters, found String", error.Message);
    }

    /// <summary>
    /// The bar stays empty up to 0.7 and then covers the remaining 0.3: at 0.85 it shows 0.15 / 0.3
    /// = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5, 0)]
    [InlineData(0.7, 0)]
    [InlineData(0.85, 0.5)]
    [InlineData(1, 1)]
    public void TheTopBarFillsOnlyOverTheLastStretchOfTheTopMilestone(float topProgress, float filled)
    {
        var dialog = new LxHomeMilestoneEventDialog();

        dialog.ShowProgress(0.5f, topProgress, 40);

        Assert.Equal(filled, dialog.TopProgressSlider.Normalized, 3);
    }

    /// <summary>
    /// A theme that fell back to the plain dialog would return another id and fail.
    /// </summary>
    [Theory]
    [InlineData(UILayerableId.MilestoneEventDialog)]
    [InlineData(UILayerableId.MilestoneEventDialogLunarNewYear)]
    [InlineData(UILayerableId.MilestoneEventDialogCowboyDay)]
    [InlineData(UILayerableId.MilestoneEventDialogCowboyNight)]
    [InlineData(UILayerableId.MilestoneEventDialogHoliday)]
    public void AThemedMilestoneEventHasItsTrackUnderItsOwnLayer(UILayerableId id)
    {
        var layers = new UILayerStack(LayerViews.Home);

        Assert.Equal(id, layers.Get<LxHomeMilestoneEventDialog>(id).UILayerableId);
    }

    [Fact]
    public void AMilestonesClaimButtonMakesNoClickOfItsOwn()
    {
        // Created before the press so that it can hear a click.
        var bench = new DialogBench();
        var widget = new LxMilestoneEventWidget();

        widget.ClaimButton.Press();
        Host.Step();

        Assert.Empty(bench.Heard);
    }

    /// <summary>
    /// The task is already running when passed in. The measured time moves in whole frames, and a
    /// task that does not finish within the limit fails the test.
    /// </summary>
    private double TimeOf(Task task)
    {
        var start = Host.Clock.GetUtcNow();
        Assert.True(Host.RunUntil(() => task.IsCompleted, 5));
        return (Host.Clock.GetUtcNow() - start).TotalSeconds;
    }

    /// <summary>
    /// The nested initializer adds to the Data the gift already has; it does not assign a new one.
    /// </summary>
    private static LxInboxItem.LxInboxItemGift Coins(int amount) =>
        new() { Name = LxInboxItem.GiftAdjustCurrency, Data = { ["currency"] = "Coins", ["amount"] = amount } };
}
