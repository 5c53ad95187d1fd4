namespace LexmoorSolitaire.Tests;

public sealed class RollingOfferDialogTests : LiveEventsTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);

    public RollingOfferDialogTests()
    {
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
        App.LiveEventsService = Service;
        Scheduled("rolling", Noon, Noon.AddDays(2), LxLiveEventType.RollingSkus6, "owl_express");
        Service.TryStartEvents();
        Service.RollingSkus6Event!.EnrollIntoEvent();
    }

    private LxHomeRollingSkusDialog Dialog =>
        _layers.Get<LxHomeRollingSkusDialog>(UILayerableId.RollingSkusEventDialog);

    private LxStateHomeRollingSkusDialog? Open =>
        _machine.ModalStates.OfType<LxStateHomeRollingSkusDialog>().FirstOrDefault();

    [Fact]
    public void TheFrontOfferIsGrantedAtOnceAsAGift_TheTrainRollsOn_AndTheTimerCountsDownToEnded()
    {
        var (coins, purchases) = (Coins.Current, Shop.PurchaseCount);
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeRollingSkusDialog>());
        Host.Run(3);
        Assert.Equal(
            ("rolling", "Expires: " + Utilities.FormatTimePrettyWithDays(2 * 86400)),
            (Dialog.HeaderLabel.Text, Dialog.TimerLabel.Text)
        );
        Clock.UtcNow = Noon.AddHours(30);
        Host.Step();
        Assert.Equal("Expires: " + Utilities.FormatTimePrettyWithDays(18 * 3600), Dialog.TimerLabel.Text);

        Host.Tap(Dialog.RollingSkuWidgets[0].ClaimButton.Node.Position);
        Host.Run(6);
        Assert.Equal(
            (1, coins + 40, purchases),
            (Service.RollingSkus6Event!.GetCurrentSkuCounter(), Coins.Current, Shop.PurchaseCount)
        );
        Assert.Equal(
            ["Wild Ticket", "Coin Chest", "Owl's Hint", "Card Cutter", "Parcel Crate", "Coin Purse"],
            Dialog.RollingSkuWidgets.Select(widget => widget.Node.GetInChildren<Label>()!.Text)
        );
        Assert.True(Dialog.IsInteractable());

        Clock.UtcNow = Noon.AddDays(2).AddSeconds(1);
        Host.Step();
        Assert.Equal(("Ended", false), (Dialog.TimerLabel.Text, Open!.UpdateEnabled));
        Assert.Empty(Errors);
    }
}
