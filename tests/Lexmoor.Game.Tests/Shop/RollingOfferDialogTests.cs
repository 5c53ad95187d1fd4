/*
 * Plays the six-offer event through its real dialog on a DialogBench, with taps, frames and
 * recorded sounds. The constructor starts the bench, hands the app the event service, then
 * schedules, starts and enrols in the event, in that order, so a dialog opened later finds it
 * running. OpenDialog pushes the dialog state.
 */
namespace LexmoorSolitaire.Tests;

public sealed class RollingOfferDialogTests : LiveEventsTest
{
    private readonly DialogBench _bench = new();

    public RollingOfferDialogTests()
    {
        _bench.Start(Host);
        App.LiveEventsService = Service;
        Scheduled("rolling", Noon, Noon.AddDays(2), LxLiveEventType.RollingSkus6, "owl_express");
        Service.TryStartEvents();
        Service.RollingSkus6Event!.EnrollIntoEvent();
    }

    private LxHomeRollingSkusDialog Dialog =>
        _bench.Layers.Get<LxHomeRollingSkusDialog>(UILayerableId.RollingSkusEventDialog);

    /// <summary>
    /// Null while no such state is among the modals.
    /// </summary>
    private LxStateHomeRollingSkusDialog? Open =>
        _bench.Machine.ModalStates.OfType<LxStateHomeRollingSkusDialog>().FirstOrDefault();

    [Fact]
    public void TheFrontOfferIsGrantedAtOnceAsAGift_TheTrainRollsOn_AndTheTimerCountsDownToEnded()
    {
        var (coins, purchases) = (Coins.Current, Shop.PurchaseCount);
        OpenDialog();
        Assert.Equal(
            ("rolling", "Expires: " + Utilities.FormatTimePrettyWithDays(2 * 86400)),
            (Dialog.HeaderLabel.Text, Dialog.TimerLabel.Text)
        );
        Clock.UtcNow = Noon.AddHours(30);
        Host.Step();
        // 30 of the 48 hours have gone, leaving 18.
        Assert.Equal("Expires: " + Utilities.FormatTimePrettyWithDays(18 * 3600), Dialog.TimerLabel.Text);

        // Copied, because the claim reorders the dialog's own list.
        var before = Dialog.RollingSkuWidgets.ToList();
        Host.Tap(Dialog.RollingSkuWidgets[0].ClaimButton.Node.Position);
        Host.Run(6);
        // The coins arrive but the purchase count stays put, since the claim is granted as a gift.
        Assert.Equal(
            (1, coins + 40, purchases),
            (Service.RollingSkus6Event!.GetCurrentSkuCounter(), Coins.Current, Shop.PurchaseCount)
        );
        // The claimed widget moves from first to last and the others close up by one.
        Assert.Equal([.. before.Skip(1), before[0]], Dialog.RollingSkuWidgets);
        Assert.True(Dialog.IsInteractable());

        Clock.UtcNow = Noon.AddDays(2).AddSeconds(1);
        Host.Step();
        Assert.Equal(("Ended", false), (Dialog.TimerLabel.Text, Open!.UpdateEnabled));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheOffersStandOverADimmedHome_AClaimSoundsOnlyTheWhistle_AndALockedOneOnlyAClick()
    {
        OpenDialog();
        Assert.Equal([UILayerableId.DarkeningLayer, UILayerableId.RollingSkusEventDialog], _bench.Layers.TopState);

        _bench.Heard.Clear();
        // Only the front offer is unlocked, so this second one is a locked tap.
        Host.Tap(Dialog.RollingSkuWidgets[1].ClaimButton.Node.Position);
        Host.Run(1);
        Assert.Equal([LxSoundId.ButtonClick], _bench.Heard);

        _bench.Heard.Clear();
        Host.Run(1);
        Host.Tap(Dialog.RollingSkuWidgets[0].ClaimButton.Node.Position);
        Host.Run(6);
        // Other sounds may follow the whistle, but never a click.
        Assert.Equal(LxSoundId.TrainWhistle, _bench.Heard[0]);
        Assert.DoesNotContain(LxSoundId.ButtonClick, _bench.Heard);
    }

    private void OpenDialog()
    {
        _bench.Machine.PushModal(_bench.Machine.GameState!.Get<LxStateHomeRollingSkusDialog>());
        Host.Run(3);
    }
}
